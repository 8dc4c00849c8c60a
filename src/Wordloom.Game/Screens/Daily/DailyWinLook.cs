/*
 * Builds the panel that DailyWinDialog fills and shows after a solved daily puzzle. Create makes
 * the widgets first, hands them to the dialog's fields, and binds the Continue click last, since
 * the listener is a method of the attached dialog. The title, streak, amount and Continue captions
 * get their text in the dialog's Show, not here.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens.Daily;

/// <summary>Builds the dialog of a solved daily puzzle: the win title, the streak, the coins paid and Continue.</summary>
public static class DailyWinLook
{
    /// <summary>
    /// Rows are placed from the panel's centre, so they must stay within 280 up or down; the
    /// Continue button ends at -170 - 54 = -224.
    /// </summary>
    private static readonly Vector2 PanelSize = new(580, 560);

    /// <summary>Adds the hidden dialog to <paramref name="canvas"/>.</summary>
    public static DailyWinDialog Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "DailyWinDialog", PanelSize);
        var panel = look.Panel;
        var title = LabelPair.Create(panel, "Title", new Vector2(500, 100), new Vector2(0, 190), Theme.TitleFontSize, Theme.Ink);
        var streak = LabelPair.Create(panel, "Streak", new Vector2(500, 70), new Vector2(0, 90), Theme.HeadingFontSize, Theme.Primary);

        // Ruby and amount share one parent so that Show can hide the whole row with a single call
        // when the day paid nothing.
        var reward = panel.AddChild("Reward");
        reward.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 90);
        reward.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -20);
        var ruby = reward.AddChild("Ruby");
        var rubyRect = ruby.AddComponent<RectTransform>();
        rubyRect.SizeDelta = new Vector2(72, 72);
        rubyRect.AnchoredPosition = new Vector2(-70, 0);
        ruby.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100, Name = "Ruby" };
            i.Color = Theme.Danger;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // One label is enough, without a right-to-left partner, because the dialog writes only a
        // plus sign and a number into it.
        var amount = LabelPair.AddLabel<Label>(reward, "Amount", new Vector2(160, 80), new Vector2(40, 0), Theme.TitleFontSize, Theme.Ink);

        var next = DialogButton.Create(panel, "Continue", new Vector2(400, 108), new Vector2(0, -170), Theme.Success, Color.FromHex("#4FA85F"), IconKind.Play);
        var dialog = look.Attach<DailyWinDialog>(d =>
        {
            d.titleText = title.Plain;
            d.titleTxt = title.RightToLeft;
            d.streakText = streak.Plain;
            d.streakTxt = streak.RightToLeft;
            d.rewardText = amount;
            d.rewardRoot = reward;
            d.continueBtn = next.Root;
        });
        next.Button.onClick.AddListener(dialog.OnContinueClick);
        return dialog;
    }
}
