using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// A rounded button face with an icon in its middle, the control level screens use for pause, hints
/// and boosters. The face catches the pointer; the icon does not.
/// </summary>
public sealed record RoundIconButton(Node Root, Button Button, Image Face, Image Icon)
{
    /// <summary>
    /// Adds a button named <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/>
    /// under <paramref name="parent"/>, shaded from <paramref name="top"/> to <paramref name="bottom"/>,
    /// with <paramref name="icon"/> drawn at <paramref name="iconScale"/> of the face in <paramref name="iconColor"/>.
    /// </summary>
    public static RoundIconButton Create(
        Node parent, string name, IconKind icon, Vector2 size, Vector2 position,
        Color top, Color bottom, Color iconColor, float iconScale = 0.62f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var face = root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = size.X,
                Height = size.Y,
                CornerRadius = Math.Min(size.X, size.Y) * 0.3f,
                GradientTop = top,
                GradientBottom = bottom,
                OutlineWidth = 3f,
                OutlineColor = new Color(1f, 1f, 1f, 0.55f),
                Name = name,
            };
            i.Type = ImageType.Sliced;
        });
        var button = root.AddComponent<Button>();

        var iconNode = root.AddChild("Icon");
        var iconRect = iconNode.AddComponent<RectTransform>();
        iconRect.SizeDelta = size * iconScale;
        var iconImage = iconNode.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Width = 100, Height = 100 };
            i.Color = iconColor;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return new RoundIconButton(root, button, face, iconImage);
    }
}
