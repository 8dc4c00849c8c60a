using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// A wide menu button drawn with a given face: an icon at its left and a caption pair (plain and
/// right-to-left) beside it. The face catches the pointer; icon and caption do not.
/// </summary>
public sealed record MenuButton(Node Root, Button Button, Image Face, Image Icon, LabelPair Caption)
{
    /// <summary>
    /// Adds a button named <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/>
    /// under <paramref name="parent"/>, drawn with <paramref name="face"/> (nine-sliced), led by
    /// <paramref name="icon"/>, its caption at most <paramref name="fontSize"/> large.
    /// </summary>
    public static MenuButton Create(Node parent, string name, IconKind icon, Vector2 size, Vector2 position, Sprite face, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var faceImage = root.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.Type = ImageType.Sliced;
        });
        var button = root.AddComponent<Button>();

        var iconSize = size.Y * 0.5f;
        var iconNode = root.AddChild("Icon");
        var iconRect = iconNode.AddComponent<RectTransform>();
        iconRect.SizeDelta = new Vector2(iconSize, iconSize);
        iconRect.AnchoredPosition = new Vector2(IconX(size), 0);
        var iconImage = iconNode.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Name = icon.ToString() };
            i.Color = Theme.TextOnColor;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        var captionWidth = size.X - iconSize - 72f;
        var caption = LabelPair.Create(root, "Caption", new Vector2(captionWidth, size.Y - 20f),
            new Vector2((iconSize + 16f) / 2f, 0), Math.Min(fontSize, size.Y * 0.45f), Theme.TextOnColor);
        return new MenuButton(root, button, faceImage, iconImage, caption);
    }

    /// <summary>Where the icon's centre sits on a button of <paramref name="size"/>.</summary>
    public static float IconX(Vector2 size) => (-size.X / 2f) + 28f + (size.Y * 0.25f);
}
