/*
 * Maps an icon's shapes from its unit square to render space and draws them in one colour: Box and
 * Circle go through Polygon and Line through Stroke, which transform the points on the stack
 * before calling the renderer.
 */
using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>Drawing helpers in an icon's unit square, mapped to render space.</summary>
internal ref struct IconCanvas(IRenderer renderer, Matrix3x2 unitToRender, Color color)
{
    /// <summary>
    /// Length of the mapped x axis, by which Stroke scales widths; it fits both axes only when the
    /// matrix scales them equally. With a length of 100, a 0.14 stroke is drawn 14 units wide.
    /// </summary>
    private readonly float pixelsPerUnit = new Vector2(unitToRender.M11, unitToRender.M12).Length();

    public readonly void Polygon(ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            mapped[i] = Vector2.Transform(points[i], unitToRender);
        renderer.FillConvex(mapped, color);
    }

    public readonly void Box(float x, float y, float width, float height) =>
        Polygon([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]);

    public readonly void Circle(Vector2 center, float radius)
    {
        Span<Vector2> points = stackalloc Vector2[32];
        ShapeBuilder.Ellipse(points, new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), 32);
        Polygon(points);
    }

    public readonly void Stroke(ReadOnlySpan<Vector2> points, float width, bool closed = false)
    {
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            mapped[i] = Vector2.Transform(points[i], unitToRender);
        renderer.DrawPolyline(mapped, width * pixelsPerUnit, color, closed);
    }

    public readonly void Line(Vector2 a, Vector2 b, float width) => Stroke([a, b], width);
}
