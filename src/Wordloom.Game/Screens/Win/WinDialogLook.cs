/*
 * Assembles the win dialog's node tree and connects it to the behaviour in WinDialog and
 * WinCelebration. Create builds the card's contents, with AddGift, AddProgressBar and AddBalance
 * returning the nodes and labels the dialog drives, then adds the coin layer and the confetti over
 * the card. After that it attaches the two components, hands them those references and binds the
 * buttons. Order matters: later siblings draw over earlier ones, and the gift effect finds the
 * coin layer by its child index.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Screens.Win;

/// <summary>
/// Builds the level-complete dialog of a level scene: the win title over the card, the level ribbon,
/// the gift box in a slowly turning halo, the group progress bar, the balance the coins fly to, and the
/// Menu, Next and Rate buttons. Both level scenes add it with one call.
/// </summary>
public static class WinDialogLook
{
    private static readonly Vector2 PanelSize = new(600, 820);
    /// <summary>
    /// Moves the card and the confetti's origin together, so the burst stays on the card's top
    /// edge.
    /// </summary>
    private const float PanelDrop = -80f;

    /// <summary>
    /// Adds the hidden win dialog to <paramref name="canvas"/>: <paramref name="isWLGame"/> for the Word
    /// Link scene, false for Word Search; <paramref name="winRuby"/> is the level reward figure.
    /// </summary>
    public static WinDialog Create(Node canvas, bool isWLGame, int winRuby)
    {
        var look = DialogLook.Create(canvas, "WinDialog", PanelSize);
        var panel = look.Panel;
        // Low enough that the headline above the card stays clear of the level's top bars behind the dim.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, PanelDrop);
        var arabic = PairedLabel.IsRightToLeft;

        // The headline floats above the card; the plain title, one step behind it, is its shadow.
        var headlineSize = new Vector2(680, 110);
        // 410 + 80 = 490 from the card's centre: at 110 high the headline starts at 435, 25 above
        // the card's edge.
        var headlineY = (PanelSize.Y / 2f) + 80f;
        // A single label of the type the language needs, not a pair; both branches yield a Label,
        // so the dialog and the celebration can write to it without knowing which it is. It must
        // be added before the headline to lie behind it.
        var shadow = arabic
            ? LabelPair.AddLabel<RtlLabel>(panel, "Title", headlineSize, new Vector2(4, headlineY - 5), 76, Theme.TextShadow)
            : LabelPair.AddLabel<Label>(panel, "Title", headlineSize, new Vector2(4, headlineY - 5), 76, Theme.TextShadow);
        var headline = LabelPair.Create(panel, "WinTitle", headlineSize, new Vector2(0, headlineY), 76, Theme.TextOnColor);

        // Centred at 390 and 100 high, the ribbon straddles the card's top edge at 410, with 30 of
        // it above.
        var ribbon = AddRect(panel, "Ribbon", new Vector2(460, 100), new Vector2(0, (PanelSize.Y / 2f) - 20f));
        ribbon.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 460, Height = 100, GradientTop = Theme.RibbonTop, GradientBottom = Theme.RibbonBottom, OutlineWidth = 4, OutlineColor = Color.White };
            i.RaycastTarget = false;
        });
        var level = LabelPair.Create(ribbon.Node, "Level", new Vector2(400, 72), Vector2.Zero, 50, Theme.TextOnColor);

        var gift = AddGift(panel, new Vector2(0, 190));
        var (fill, progress) = AddProgressBar(panel, new Vector2(0, 0));
        var balance = AddBalance(panel, new Vector2(0, -120));

        var menu = RoundIconButton.Create(panel, "Menu", IconKind.Home, new Vector2(112, 112), new Vector2(-200, -290), Theme.PauseTop, Theme.PauseBottom, Color.White);
        var next = RoundIconButton.Create(panel, "Next", IconKind.Play, new Vector2(200, 124), new Vector2(0, -290), Theme.Success, Color.FromHex("#4FA85F"), Color.White, 0.58f);
        var rate = RoundIconButton.Create(panel, "Rate", IconKind.Star, new Vector2(112, 112), new Vector2(200, -290), Theme.HintTop, Theme.HintBottom, Color.White);
        // Endless swell to 1.06 and back, 0.7 s each way, which draws the eye to Next.
        Tween.Scale(next.Root, 1.06f, 0.7f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);

        // The second child of the dialog: the layer the gift's coins fly in, above the card.
        var coins = look.Root.AddChild("Coins");
        // The gift effect fetches this layer as the dialog's Children[1]; a node added to the root
        // ahead of it would shift the index and send the coins into the wrong parent.
        coins.AddComponent<RectTransform>().Stretch();
        // -80 + 410 = 330, the middle of the lowered card's top edge. Added after the coin layer,
        // it leaves that layer's index alone.
        var confetti = WinConfetti.Add(look.Root, new Vector2(0, PanelDrop + (PanelSize.Y / 2f)));

        var dialog = look.Attach<WinDialog>(d =>
        {
            d.giftTr = gift;
            // The dialog's title is the shadow, while levelTitle and levelTitl are the headline in
            // front of it.
            d.title = shadow;
            d.levelText = level.Plain;
            d.levelTxt = level.RightToLeft;
            d.levelTitle = headline.Plain;
            d.levelTitl = headline.RightToLeft;
            d.rubyBalance = balance;
            d.progressText = progress;
            d.progressImage = fill;
            // Sets both the flight and the pay, in integer division: winRuby / 10 coins of winRuby
            // / 5 each. A figure of 50 gives 5 coins of 10, 25 gives 2 of 5, and anything under 10
            // gives none.
            d.winRuby = winRuby;
            d.rubyFly = RubyFlyLook.CreateTemplate();
            // Exactly one of the two flags is true; with neither, Next would do nothing and the
            // level caption would stay unfilled.
            d.isWLGame = isWLGame;
            d.isWSGame = !isWLGame;
        });
        // Relies on the dialog's start step running first: it replaces the win title with the
        // compliment and reads the level number out of the caption the dialog wrote.
        look.Root.AddComponent<WinCelebration>(c =>
        {
            c.confetti = confetti;
            c.headline = headline.Plain;
            c.headlineRtl = headline.RightToLeft;
            c.shadow = shadow;
            c.levelLabel = level.Plain;
            c.levelLabelRtl = level.RightToLeft;
        });
        menu.Button.onClick.AddListener(dialog.OnMenuClick);
        next.Button.onClick.AddListener(dialog.NextClick);
        rate.Button.onClick.AddListener(dialog.RateClick);
        return dialog;
    }

    /// <summary>
    /// Returns the box, which pulses and gives the coins their starting point. The halo is its
    /// sibling, not its parent, so the turning does not rotate the box and the pulse does not
    /// stretch the halo.
    /// </summary>
    private static Node AddGift(Node panel, Vector2 position)
    {
        var halo = AddRect(panel, "Halo", new Vector2(300, 300), position);
        halo.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Star), Width = 100, Height = 100 };
            i.Color = new Color(1f, 0.84f, 0.4f, 0.35f);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // Linear, so the endless turn shows no slowing where one round meets the next.
        Tween.RotateBy(halo.Node, -360f, 12f).SetLoops(-1).SetEase(Ease.Linear);

        var gift = AddRect(panel, "Gift", new Vector2(190, 190), position);
        gift.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Gift), Width = 100, Height = 100 };
            i.Color = Theme.Accent;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return gift.Node;
    }

    /// <summary>
    /// The fill has the track's size and is revealed from zero by FillAmount, which UpdateProgress
    /// drives: 7 of 10 ends at 0.7.
    /// </summary>
    private static (Image Fill, Label Text) AddProgressBar(Node panel, Vector2 position)
    {
        var size = new Vector2(440, 46);
        var back = AddRect(panel, "Progress", size, position);
        back.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = size.X, Height = size.Y, CornerRadius = size.Y / 2f };
            i.Type = ImageType.Sliced;
            i.Color = Theme.WinBarBack;
            i.RaycastTarget = false;
        });
        var fillRect = AddRect(back.Node, "Fill", size, Vector2.Zero);
        var fill = fillRect.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = size.X, Height = size.Y, CornerRadius = size.Y / 2f, GradientTop = Color.FromHex("#8ED89A"), GradientBottom = Theme.WinBarFill };
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // Added after the fill so the count stays readable over it; a plain label is enough for
        // digits and a slash.
        var text = LabelPair.AddLabel<Label>(back.Node, "Text", new Vector2(200, 40), Vector2.Zero, 32, Theme.Ink);
        return (fill, text);
    }

    /// <summary>
    /// Returns the amount label, whose node is also the end of the coins' path.
    /// </summary>
    private static Label AddBalance(Node panel, Vector2 position)
    {
        var size = new Vector2(240, 76);
        var pill = AddRect(panel, "Balance", size, position);
        pill.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = size.X, Height = size.Y, GradientTop = Color.FromHex("#3B4A5E"), GradientBottom = Theme.Ink };
            i.RaycastTarget = false;
        });
        // Centred at -120 + 36 = -84, the 84-wide ruby reaches 6 past the pill's left end and 4
        // above and below it.
        var ruby = AddRect(pill.Node, "Ruby", new Vector2(84, 84), new Vector2((-size.X / 2f) + 36f, 0));
        ruby.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // Shifted 30 to the right to make room for the ruby: the text area runs from -45 to 105,
        // inside the pill's right end at 120.
        return LabelPair.AddLabel<Label>(pill.Node, "Amount", new Vector2(150, 60), new Vector2(30, 0), 40, Color.White);
    }
}
