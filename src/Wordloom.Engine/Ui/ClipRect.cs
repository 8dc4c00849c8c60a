using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Limits the node's descendants to the node's rectangle: they are drawn only inside it and the pointer
/// reaches them only there (a scrolling list whose rows pass under a header). The node's own drawables
/// are not clipped, nor are descendants drawn on a named <see cref="Drawable.SortingLayer"/>.
/// A turned rectangle clips to its axis-aligned bounds.
/// </summary>
public sealed class ClipRect : Component
{
    /// <summary>
    /// True when a clip above <paramref name="node"/> (on an ancestor, not the node itself) keeps the
    /// screen point (canvas units, y up) from reaching it.
    /// </summary>
    public static bool HidesPoint(Node node, Vector2 screen)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.GetComponent<ClipRect>() is not { Enabled: true })
                continue;
            if (n.GetComponent<RectTransform>() is { } rect && !rect.ContainsScreenPoint(screen))
                return true;
        }
        return false;
    }

    /// <summary>The clipping rectangle in render coordinates (canvas pixels, y down).</summary>
    internal RectF RenderRect(DrawContext context)
    {
        var rect = Node.GetComponent<RectTransform>()?.Rect ?? default;
        var matrix = context.LocalToRender(Node);
        Span<Vector2> corners =
        [
            Vector2.Transform(rect.Min, matrix),
            Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix),
            Vector2.Transform(rect.Max, matrix),
            Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix),
        ];
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
