/*
 * Builds the language panel as a hidden cover with a card on top, holding a globe, a title, two
 * language buttons and a close button. A language button calls the panel component directly, while
 * the close button is returned so that Build can connect it to the home controller. The two
 * choices share one generic method, whose type argument picks the label class: the plain one for
 * English, the right-to-left one for Arabic. Which choice looks selected is settled once, while
 * the scene is built.
 */
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens;

namespace Wordloom.Scenes;

// The language panel: a dimmed cover with a card that offers English and Arabic, each named in its own script.
public static partial class HomeScene
{
    private static readonly Vector2 LanguageCardSize = new(580, 560);
    private static readonly Vector2 LanguageButtonSize = new(440, 120);

    /// <summary>
    /// Returns the root, which the home controller gets as its language panel, and the close
    /// button, whose listener can only be added once that controller exists.
    /// </summary>
    private static (Node Root, Button Close) AddLanguagePanel(Node canvas)
    {
        var root = canvas.AddChild("LanguagePanel");
        // Hidden from the start, before any components are added.
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Image>(i =>
        {
            i.Color = Theme.Backdrop;
            i.FillsWindow = true;
        });
        root.AddComponent<GroupAlpha>();

        var card = root.AddChild("Panel");
        card.AddComponent<RectTransform>().SizeDelta = LanguageCardSize;
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.PanelSprite(LanguageCardSize.X, LanguageCardSize.Y);
            i.Type = ImageType.Sliced;
        });

        var globe = card.AddChild("Globe");
        var globeRect = globe.AddComponent<RectTransform>();
        globeRect.SizeDelta = new Vector2(96, 96);
        globeRect.AnchoredPosition = new Vector2(0, 190);
        globe.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Globe), Name = "Globe" };
            i.Color = Theme.Primary;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var title = LabelPair.Create(card, "Title", new Vector2(420, 80), new Vector2(0, 105), Theme.TitleFontSize, Theme.Ink);
        // Arabic letters sit small at the same size as Latin capitals: the Arabic title gets a larger size.
        title.RightToLeft.FontSize = Theme.TitleFontSize * Theme.ArabicTitleScale;

        // Created before the language buttons because their click handlers capture it. It holds
        // both title labels, one for each writing direction.
        var panel = root.AddComponent<LanguagePanel>(p =>
        {
            p.langTitle = title.Plain;
            p.langTitl = title.RightToLeft;
        });
        // The third argument is the stored language value, not a caption. Its case matters:
        // "english" is lower case and "Arabic" is capitalised, and both the selected look and
        // OnLanguageSelect use it exactly as written.
        AddLanguageChoice<Label>(card, "English", "english", "English", new Vector2(0, -5), panel);
        // At 140 below the English button, a 120 tall button leaves a gap of 20.
        AddLanguageChoice<RtlLabel>(card, "Arabic", "Arabic", "العربية", new Vector2(0, -145), panel);

        // Placed from the card's centre: 580 / 2 - 56 = 234 across and 560 / 2 - 56 = 224 up. Half
        // the button is 42, which leaves 14 to both card edges.
        var close = RoundIconButton.Create(card, "CloseButton", IconKind.Close, new Vector2(84, 84),
            new Vector2((LanguageCardSize.X / 2f) - 56f, (LanguageCardSize.Y / 2f) - 56f),
            Theme.Danger, Color.FromHex("#C95454"), Theme.TextOnColor);
        return (root, close.Button);
    }

    // Each language is named in its own script; the one in use carries a tick (on the first start, the
    // default that the home screen is about to write).
    private static void AddLanguageChoice<T>(Node card, string name, string language, string text, Vector2 at, LanguagePanel panel)
        where T : Label, new()
    {
        // An exact, case-sensitive comparison made once; a later change of the preference does not
        // move the tick or the colours of buttons already built.
        var inUse = Prefs.Language == language;
        var face = inUse
            ? Theme.MenuFace(name, Theme.Primary, Theme.PrimaryDark, LanguageButtonSize.X, LanguageButtonSize.Y, 44f)
            : Theme.MenuFace(name, Theme.TitleTiles[3].Top, Theme.TitleTiles[3].Bottom, LanguageButtonSize.X, LanguageButtonSize.Y, 44f);
        var node = card.AddChild(name + "Button");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = LanguageButtonSize;
        rect.AnchoredPosition = at;
        node.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.Type = ImageType.Sliced;
        });
        node.AddComponent<Button>().onClick.AddListener(() => panel.OnLanguageSelect(language));
        var label = LabelPair.AddLabel<T>(node, "Text", new Vector2(300, 80), Vector2.Zero, Theme.ButtonFontSize + 4f, Theme.TextOnColor);
        label.Text = text;
        if (!inUse)
            return;
        var tick = node.AddChild("Tick");
        var tickRect = tick.AddComponent<RectTransform>();
        tickRect.SizeDelta = new Vector2(56, 56);
        // 440 / 2 - 56 = 164 from the centre, so the 56 wide tick ends 28 short of the button's
        // right edge.
        tickRect.AnchoredPosition = new Vector2((LanguageButtonSize.X / 2f) - 56f, 0);
        tick.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Check), Name = "Check" };
            i.Color = Theme.TextOnColor;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }
}
