using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wordloom.Engine.Graphics;
using Color = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <inheritdoc />
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A <= 0f)
            return;
        var (r, g, b, a) = color.ToBytes();
        BeginShapes();
        VertexCalls.Color4ub(r, g, b, a);
        var first = Map(points[0]);
        // The fan's triangles two at a time: (0, i, i+1) and (0, i+1, i+2) are the quad (0, i, i+1, i+2).
        var i = 1;
        for (; i + 2 < points.Length; i += 2)
        {
            var next = Map(points[i + 1]);
            Quad(first, Map(points[i]), next, Map(points[i + 2]));
        }
        if (i + 1 < points.Length)
        {
            var last = Map(points[i + 1]);
            Quad(first, Map(points[i]), last, last);
        }
        Rlgl.End();
    }

    /// <inheritdoc />
    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 3 || colors.Length < points.Length)
            return;
        BeginShapes();
        var i = 1;
        for (; i + 2 < points.Length; i += 2)
        {
            ColoredVertex(points[0], colors[0]);
            ColoredVertex(points[i], colors[i]);
            ColoredVertex(points[i + 1], colors[i + 1]);
            ColoredVertex(points[i + 2], colors[i + 2]);
        }
        if (i + 1 < points.Length)
        {
            ColoredVertex(points[0], colors[0]);
            ColoredVertex(points[i], colors[i]);
            ColoredVertex(points[i + 1], colors[i + 1]);
            ColoredVertex(points[i + 1], colors[i + 1]);
        }
        Rlgl.End();
    }

    /// <inheritdoc />
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length == 0 || color.A <= 0f || !(width > 0f))
            return;
        triangles.Clear();
        StrokeGeometry.Build(points, width, closed, pixelsPerUnit, triangles);
        if (triangles.Count == 0)
            return;
        var (r, g, b, a) = color.ToBytes();
        BeginShapes();
        VertexCalls.Color4ub(r, g, b, a);
        var t = CollectionsMarshal.AsSpan(triangles);
        var i = 0;
        while (i + 3 <= t.Length)
        {
            var (p, q, s) = (t[i], t[i + 1], t[i + 2]);
            // A triangle followed by one on its first corner and last edge (a fan's next wedge, a segment's
            // second half) makes one quad with it; any other is a quad whose last corner repeats its third.
            if (i + 6 <= t.Length && t[i + 3] == p && t[i + 4] == s)
            {
                Quad(Map(p), Map(q), Map(s), Map(t[i + 5]));
                i += 6;
            }
            else
            {
                var last = Map(s);
                Quad(Map(p), Map(q), last, last);
                i += 3;
            }
        }
        Rlgl.End();
    }

    // Shapes go to the batch as quads (the library splits a quad a, b, c, d into the triangles a, b, c and
    // a, c, d), the same mode as glyphs, and they sample a solid texel of the glyph page drawn last: the
    // batch then needs no new draw call when a frame turns from shapes to text and back. Before any page
    // has such a texel, the library's 1×1 white texture serves. The text shader draws a solid texel
    // exactly as the default shader does, so shapes and text share one shader for the whole frame.
    private void BeginShapes()
    {
        Rlgl.SetTexture(solidTexture);
        Rlgl.Begin((int)DrawMode.Quads);
        VertexCalls.TexCoord2f(solidTexel.X, solidTexel.Y);
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        VertexCalls.Vertex2f(a.X, a.Y);
        VertexCalls.Vertex2f(b.X, b.Y);
        VertexCalls.Vertex2f(c.X, c.Y);
        VertexCalls.Vertex2f(d.X, d.Y);
    }

    private void ColoredVertex(Vector2 canvas, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        VertexCalls.Color4ub(r, g, b, a);
        var window = Map(canvas);
        VertexCalls.Vertex2f(window.X, window.Y);
    }
}
