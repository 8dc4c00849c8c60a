using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// A wide rounded dialog button with a caption, optionally led by an icon. The caption is a label pair named
/// "Text" (plain) and "Text1" (right-to-left), the names dialogs look the labels up by.
/// </summary>
public sealed record DialogButton(Node Root, Button Button, Label Text, RtlLabel Text1)
{
    /// <summary>
    /// Adds a button named <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/>
    /// under <paramref name="parent"/>, shaded from <paramref name="top"/> to <paramref name="bottom"/>.
    /// </summary>
    public static DialogButton Create(Node parent, string name, Vector2 size, Vector2 position, Color top, Color bottom, IconKind icon = IconKind.None)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = size.X,
                Height = size.Y,
                CornerRadius = Math.Min(Theme.ButtonCornerRadius, size.Y / 2f),
                GradientTop = top,
                GradientBottom = bottom,
                OutlineWidth = 3f,
                OutlineColor = new Color(1f, 1f, 1f, 0.5f),
                Name = name,
            };
            i.Type = ImageType.Sliced;
        });
        var button = root.AddComponent<Button>();

        var textWidth = size.X - 48f;
        var textX = 0f;
        if (icon != IconKind.None)
        {
            var iconSize = size.Y * 0.56f;
            var iconNode = root.AddChild("Icon");
            var iconRect = iconNode.AddComponent<RectTransform>();
            iconRect.SizeDelta = new Vector2(iconSize, iconSize);
            iconRect.AnchoredPosition = new Vector2((-size.X / 2f) + 24f + (iconSize / 2f), 0);
            iconNode.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Width = 100, Height = 100 };
                i.Color = Color.White;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });
            textWidth -= iconSize + 12f;
            textX = (iconSize + 12f) / 2f;
        }

        var fontSize = Math.Min(Theme.ButtonFontSize, size.Y * 0.42f);
        var textSize = new Vector2(textWidth, size.Y - 16f);
        var text = LabelPair.AddLabel<Label>(root, "Text", textSize, new Vector2(textX, 0), fontSize, Theme.TextOnColor);
        var text1 = LabelPair.AddLabel<RtlLabel>(root, "Text1", textSize, new Vector2(textX, 0), fontSize, Theme.TextOnColor);
        text1.Node.SetActive(false);
        return new DialogButton(root, button, text, text1);
    }
}
