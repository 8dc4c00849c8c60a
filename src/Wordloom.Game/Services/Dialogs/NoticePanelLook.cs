using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// Builds the notice panel on its own canvas among the objects kept across loads, on a layer above the
/// screens and below the ads: a dimmed backdrop that holds back every tap, a card with a title, a few
/// wrapped lines and one button. The texts are English only: a notice may come from a profile whose
/// language could not be read, or before any interface text is loaded.
/// </summary>
public static class NoticePanelLook
{
    /// <summary>The drawing layer of the panel.</summary>
    public const string Layer = "Notice";

    /// <summary>The layer's order: above the screens' layers, below the ad overlay.</summary>
    public const int LayerOrder = 90_000;

    private static readonly Vector2 CardSize = new(620, 600);

    /// <summary>The live panel, built on first call.</summary>
    public static NoticePanel Install()
    {
        if (NoticePanel.Instance is { } existing)
            return existing;
        DrawLayers.Register(Layer, LayerOrder);
        // Built detached and hidden, so the panel is complete before it wakes and shows what waits.
        var canvas = new Node("NoticePanel");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = RectTransform.CanvasSize;
        canvas.LocalScale = new Vector3(1f / Camera.UnitsPerWorldUnit, 1f / Camera.UnitsPerWorldUnit, 1f);

        var card = canvas.AddChild("Card");
        card.AddComponent<RectTransform>().Stretch();
        card.AddComponent<Image>(i =>
        {
            i.Color = Theme.Backdrop;
            i.FillsWindow = true;
        });

        var panel = card.AddChild("Panel");
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.SizeDelta = CardSize;
        panel.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.PanelSprite(CardSize.X, CardSize.Y);
            i.Type = ImageType.Sliced;
        });

        var title = AddLabel<Label>(panel, "Title", new Vector2(CardSize.X - 80, 70), new Vector2(0, 215), Theme.HeadingFontSize, wrap: false);
        var titleRtl = AddLabel<RtlLabel>(panel, "TitleAr", new Vector2(CardSize.X - 80, 70), new Vector2(0, 215), Theme.HeadingFontSize, wrap: false);
        var body = AddLabel<Label>(panel, "Text", new Vector2(CardSize.X - 88, 300), new Vector2(0, 20), Theme.SmallFontSize, wrap: true);
        var bodyRtl = AddLabel<RtlLabel>(panel, "TextAr", new Vector2(CardSize.X - 88, 300), new Vector2(0, 20), Theme.SmallFontSize + 4f, wrap: true);
        var (button, caption, captionRtl) = AddButton(panel);

        foreach (var graphic in canvas.GetComponentsInChildren<Graphic>())
            graphic.SortingLayer = Layer;
        card.SetActive(false);
        SceneManager.PersistentScene.AddRoot(canvas);
        return canvas.AddComponent<NoticePanel>(p =>
        {
            p.card = card;
            p.titleText = title;
            p.bodyText = body;
            p.closeButton = button;
            p.closeText = caption;
            p.titleTxt = titleRtl;
            p.bodyTxt = bodyRtl;
            p.closeTxt = captionRtl;
        });
    }

    private static T AddLabel<T>(Node parent, string name, Vector2 size, Vector2 position, float fontSize, bool wrap)
        where T : Label, new()
    {
        var node = parent.AddChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node.AddComponent<T>(l =>
        {
            l.FontSize = fontSize;
            l.Color = Theme.Ink;
            l.Wrap = wrap;
            l.AutoSize = true;
            l.MinFontSize = 18f;
        });
    }

    private static (Button Button, Label Caption, RtlLabel CaptionRtl) AddButton(Node panel)
    {
        var size = new Vector2(300, Theme.ButtonHeight);
        var node = panel.AddChild("Close");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(0, -200);
        node.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.ButtonSprite(Theme.Primary, Theme.PrimaryDark, size.X, size.Y);
            i.Type = ImageType.Sliced;
        });
        var button = node.AddComponent<Button>();
        var caption = AddLabel<Label>(node, "Text", size - new Vector2(40, 20), Vector2.Zero, Theme.ButtonFontSize, wrap: false);
        caption.Color = Theme.TextOnColor;
        var captionRtl = AddLabel<RtlLabel>(node, "TextAr", size - new Vector2(40, 20), Vector2.Zero, Theme.ButtonFontSize, wrap: false);
        captionRtl.Color = Theme.TextOnColor;
        captionRtl.Node.SetActive(false);
        return (button, caption, captionRtl);
    }
}
