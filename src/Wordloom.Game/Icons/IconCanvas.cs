using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

/// <summary>
/// Drawing helpers in an icon's unit square (centred on the origin, y up), mapped to render space.
/// Every filled piece must be convex; icons are built from several that touch rather than overlap, so a
/// fading icon stays one even shade.
/// </summary>
internal readonly ref partial struct IconCanvas
{
    private readonly IRenderer renderer;
    private readonly Matrix3x2 unitToRender;
    private readonly float pixelsPerUnit;
    private readonly Color color;

    // A band cut out of every filled piece (a slash through a crossed-out icon), or none when the gap is zero.
    private readonly Vector2 cutPoint;
    private readonly Vector2 cutNormal;
    private readonly float cutHalfGap;

    public IconCanvas(IRenderer renderer, Matrix3x2 unitToRender, Color color)
        : this(renderer, unitToRender, color, default, default, 0)
    {
    }

    private IconCanvas(IRenderer renderer, Matrix3x2 unitToRender, Color color, Vector2 cutPoint, Vector2 cutNormal, float cutHalfGap)
    {
        this.renderer = renderer;
        this.unitToRender = unitToRender;
        this.color = color;
        this.cutPoint = cutPoint;
        this.cutNormal = cutNormal;
        this.cutHalfGap = cutHalfGap;
        pixelsPerUnit = MathF.Sqrt(MathF.Abs(unitToRender.GetDeterminant()));
    }

    /// <summary>The colour the icon is drawn in.</summary>
    public Color Color => color;

    /// <summary>Size of one unit in render pixels, for choosing how finely to cut curves.</summary>
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The same canvas drawing in another colour (the ruby's facets).</summary>
    public IconCanvas WithColor(Color other) => new(renderer, unitToRender, other, cutPoint, cutNormal, cutHalfGap);

    /// <summary>The same canvas with a local transform applied before the unit square's (a tilted magnet).</summary>
    public IconCanvas Transformed(Matrix3x2 local) => new(renderer, local * unitToRender, color, cutPoint, cutNormal, cutHalfGap);

    /// <summary>
    /// The same canvas with a band of <paramref name="gap"/> removed along the line through
    /// <paramref name="a"/> and <paramref name="b"/> from every filled piece drawn on it.
    /// </summary>
    public IconCanvas WithCut(Vector2 a, Vector2 b, float gap)
    {
        var d = Vector2.Normalize(b - a);
        return new(renderer, unitToRender, color, a, new Vector2(-d.Y, d.X), gap / 2);
    }

    /// <summary>Fills a convex polygon given in unit coordinates.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return;
        if (cutHalfGap <= 0)
        {
            Emit(points);
            return;
        }
        Span<Vector2> side = stackalloc Vector2[points.Length + 2];
        var n = ShapeBuilder.ClipHalfPlane(points, side, cutPoint - (cutNormal * cutHalfGap), cutNormal);
        Emit(side[..n]);
        n = ShapeBuilder.ClipHalfPlane(points, side, cutPoint + (cutNormal * cutHalfGap), -cutNormal);
        Emit(side[..n]);
    }

    /// <summary>Strokes a line through the points with round joins and caps.</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, bool closed = false)
    {
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            mapped[i] = Vector2.Transform(points[i], unitToRender);
        renderer.DrawPolyline(mapped, width * pixelsPerUnit, color, closed);
    }

    /// <summary>Strokes one straight line.</summary>
    public void Line(Vector2 a, Vector2 b, float width) => Stroke([a, b], width);

    private void Emit(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return;
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            mapped[i] = Vector2.Transform(points[i], unitToRender);
        renderer.FillConvex(mapped, color);
    }
}
