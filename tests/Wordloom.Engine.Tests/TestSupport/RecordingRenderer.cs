/*
 * Files each drawing call under fills, lines or glyphs, in call order within each list; the order
 * between lists is not kept, and clipping is ignored. Spans are copied to arrays because they
 * cannot be stored beyond the call. Tests then measure the recorded points with the static Bounds
 * and Area.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.TestSupport;

/// <summary>Keeps what would have been drawn, so tests can look at shapes, colours and glyphs.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<(Vector2[] Points, Color Color)> Fills { get; } = [];

    public List<(Vector2[] Points, float Width, Color Color)> Lines { get; } = [];

    public List<(int[] Codepoints, Vector2 Origin, float Size, Color Color)> Glyphs { get; } = [];

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Fills.Add((points.ToArray(), color));

    /// <summary>
    /// A gradient is kept as a plain fill with its first colour only, so colors must not be empty.
    /// </summary>
    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => Fills.Add((points.ToArray(), colors[0]));

    /// <summary>
    /// The closed flag is not recorded: a closed outline and an open one leave the same entry.
    /// </summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Lines.Add((points.ToArray(), width, color));

    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color)
    {
        var codepoints = new int[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
            codepoints[i] = glyphs[i].Codepoint;
        Glyphs.Add((codepoints, origin, pixelSize, color));
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }

    /// <summary>The bounding box of every filled point.</summary>
    public static RectF Bounds(Vector2[] points)
    {
        // The extremes start inverted so that the first point replaces both; an empty array
        // therefore gives no meaningful box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The area of a polygon (shoelace), either winding.</summary>
    public static float Area(Vector2[] points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The modulo joins the last point to the first. For (0,0), (2,0), (2,3), (0,3) the
            // terms are 0, 6, 6 and 0, so the area is 12 / 2 = 6.
            var b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }
        return Math.Abs(sum) / 2;
    }
}
