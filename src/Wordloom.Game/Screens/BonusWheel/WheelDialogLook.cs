/*
 * Assembles the bonus wheel dialog and connects it to its controller, BonusSpin. Create lays out
 * the panel from top to bottom, getting the wheel and its sectors from BuildWheel, and only then
 * attaches the controller, because its fields take the finished nodes. The prize and the click
 * listeners follow, as they need the controller itself. Captions are not written here: the
 * controller receives the plain and the right-to-left label of both buttons.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Ads;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// Builds the bonus wheel dialog: the balance and a close button at the top, the wheel with its pointer
/// in the middle, and below it the spin button or, with no spin left, the rewarded-video button.
/// </summary>
public static partial class WheelDialogLook
{
    /// <summary>
    /// Positions below are offsets from the panel's centre, so content must stay within 330
    /// sideways and 510 up or down.
    /// </summary>
    public static readonly Vector2 PanelSize = new(660, 1020);

    private static readonly Vector2 ActionButtonSize = new(380, 116);
    /// <summary>
    /// Both action buttons use this height and the same size, so one replaces the other in place.
    /// </summary>
    private const float ActionButtonY = -392f;

    /// <summary>Adds the hidden dialog to <paramref name="canvas"/> and returns its controller.</summary>
    public static BonusSpin Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "BonusSpin", PanelSize);
        var panel = look.Panel;

        var coins = RubyCounter.Create(panel, new Vector2(-170, 430), new Vector2(230, 76));
        var close = RoundIconButton.Create(panel, "CloseButton", IconKind.Close, new Vector2(92, 92), new Vector2(250, 430),
            Theme.Danger, Color.FromHex("#C95454"), Theme.TextOnColor);

        // The sectors arrive in clockwise order from the top and are handed on unchanged as the
        // controller's boosts.
        var wheel = BuildWheel(panel, out var sectors);

        var spinFace = Theme.MenuFace("SpinButton", Theme.CurrentTop, Theme.CurrentBottom, ActionButtonSize.X, ActionButtonSize.Y, 48f);
        var spinButton = MenuButton.Create(panel, "SpinButton", IconKind.Wheel, ActionButtonSize, new Vector2(0, ActionButtonY), spinFace, Theme.ButtonFontSize);
        var rewardFace = Theme.MenuFace("SpinRewardButton", Theme.Primary, Theme.PrimaryDark, ActionButtonSize.X, ActionButtonSize.Y, 48f);
        var rewardButton = MenuButton.Create(panel, "SpinRewardButton", IconKind.Video, ActionButtonSize, new Vector2(0, ActionButtonY), rewardFace, Theme.ButtonFontSize);
        // Added before the manager, under the name the manager declares, so the indicator is
        // already there when that component is.
        AddWaitingIndicator(rewardButton.Root);
        rewardButton.Root.AddComponent<AdRewardManager>();
        // Starts hidden because it lies exactly over the spin button; only one of the two is meant
        // to be on show.
        rewardButton.Root.SetActive(false);

        var spin = look.Attach<BonusSpin>(b =>
        {
            b.wheel = wheel;
            b.boosts = sectors;
            b.coinsText = coins.Amount;
            b.closeButton = close.Root;
            b.spinBtn = spinButton.Root;
            b.spinTxt = spinButton.Caption.Plain;
            b.spinTxtArb = spinButton.Caption.RightToLeft;
            b.spinRewardBtn = rewardButton.Root;
            b.spinRewardTxt = rewardButton.Caption.Plain;
            b.spinRewardTxtArb = rewardButton.Caption.RightToLeft;
        });
        // Added to the panel after the wheel and at the wheel's centre, so the medal appears over
        // the hub.
        spin.prize = WheelPrize.Add(panel, new Vector2(0, WheelY));
        close.Button.onClick.AddListener(spin.OnContinueClick);
        spinButton.Button.onClick.AddListener(spin.StartSpinReward);
        return spin;
    }

    // Shown while the rewarded button waits for a video: a turning ring over the button's icon.
    private static void AddWaitingIndicator(Node button)
    {
        var indicator = button.AddChild(AdRewardManager.IndicatorName);
        var rect = indicator.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(74, 74);
        // IconX must get the size the button was created with, or the ring would miss the icon.
        rect.AnchoredPosition = new Vector2(MenuButton.IconX(ActionButtonSize), 0f);
        indicator.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "Waiting" };
            i.Color = Theme.PrimaryDark;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            // The missing quarter is what makes the turning visible; a full circle would look
            // still.
            i.FillAmount = 0.75f;
            i.RaycastTarget = false;
        });
        indicator.AddComponent<CRotate>(r => r.speed = -300f);
        indicator.SetActive(false);
    }
}
