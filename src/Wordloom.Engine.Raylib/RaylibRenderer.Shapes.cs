using System.Numerics;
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
        BeginTriangles();
        VertexCalls.Color4ub(r, g, b, a);
        var first = Map(points[0]);
        var previous = Map(points[1]);
        for (var i = 2; i < points.Length; i++)
        {
            var next = Map(points[i]);
            Vertex(first);
            Vertex(previous);
            Vertex(next);
            previous = next;
        }
        Rlgl.End();
    }

    /// <inheritdoc />
    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 3 || colors.Length < points.Length)
            return;
        BeginTriangles();
        for (var i = 2; i < points.Length; i++)
        {
            ColoredVertex(points[0], colors[0]);
            ColoredVertex(points[i - 1], colors[i - 1]);
            ColoredVertex(points[i], colors[i]);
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
        BeginTriangles();
        VertexCalls.Color4ub(r, g, b, a);
        foreach (var p in triangles)
            Vertex(Map(p));
        Rlgl.End();
    }

    private static void BeginTriangles()
    {
        // Untextured shapes sample the 1×1 white texture (a glyph page may still be bound from text). Its
        // alpha of 1 lies deep inside every glyph for the text shader, which so draws a shape exactly as the
        // default shader does: shapes and text share one shader, and a frame never flushes to change it.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
    }

    private static void Vertex(Vector2 window) => VertexCalls.Vertex2f(window.X, window.Y);

    private void ColoredVertex(Vector2 canvas, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        VertexCalls.Color4ub(r, g, b, a);
        Vertex(Map(canvas));
    }
}
