using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>The one-line way scene builders make UI nodes.</summary>
public static class UiNodes
{
    /// <summary>Adds a child with a rectangle of <paramref name="size"/> at <paramref name="position"/> (anchored at the parent's centre).</summary>
    public static RectTransform AddRect(Node parent, string name, Vector2 size, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = parent.AddChild(name).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
