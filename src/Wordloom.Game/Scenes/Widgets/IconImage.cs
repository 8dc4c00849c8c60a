using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>A game icon drawn on a node in its own proportions, letting taps through to what is under it.</summary>
public static class IconImage
{
    /// <summary>Adds the image of <paramref name="kind"/> to <paramref name="node"/>, in the icon's own colours.</summary>
    public static Image Add(Node node, IconKind kind)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(kind), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
    }
}
