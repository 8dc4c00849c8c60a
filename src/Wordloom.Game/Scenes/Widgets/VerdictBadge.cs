using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.WordLink;

namespace Wordloom.Scenes.Widgets;

/// <summary>Builds the preview's verdict badge: a white disc beside the box with the verdict's icon on it.</summary>
public static class VerdictBadge
{
    private const float Size = 56f;

    /// <summary>Adds the hidden badge to <paramref name="content"/> and its controller to <paramref name="holder"/>.</summary>
    public static VerdictMark Add(Node holder, Node content, RectTransform box)
    {
        var badge = content.AddChild("VerdictBadge");
        badge.AddComponent<RectTransform>().SizeDelta = new Vector2(Size, Size);
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = Size, Height = Size, OutlineWidth = 3, OutlineColor = new Color(1f, 1f, 1f, 0.7f), Name = "VerdictBadge" };
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        var mark = badge.AddChild("Icon");
        mark.AddComponent<RectTransform>().SizeDelta = new Vector2(Size * 0.62f, Size * 0.62f);
        var icon = mark.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        badge.SetActive(false);
        return holder.AddComponent<VerdictMark>(v =>
        {
            v.badge = badge;
            v.icon = icon;
            v.box = box;
            v.pulseTarget = content;
        });
    }
}
