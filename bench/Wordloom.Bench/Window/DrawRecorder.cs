using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Text;

namespace Wordloom.Bench.Window;

/// <summary>
/// A renderer that keeps what the scene draws instead of drawing it, so a bare Raylib loop can draw the
/// very same shapes and glyphs. It records a frame the way the window host draws one: the canvas colour,
/// then the scene clipped to the canvas. One frame's buffers are reused for the next.
/// </summary>
internal sealed class DrawRecorder : IRenderer
{
    private readonly Dictionary<FontFace, int> fontIndex = new(ReferenceEqualityComparer.Instance);
    private readonly RecordedFrame frame = new();

    /// <summary>The fonts met so far, by the index the commands use, with the code points drawn in each.</summary>
    public List<(FontFace Face, HashSet<int> Codepoints)> Fonts { get; } = [];

    /// <summary>Records the current state of the scene as one frame.</summary>
    public RecordedFrame Record(Color canvasColor)
    {
        frame.Clear();
        Vector2[] canvas = [new(0, 0), new(Camera.ScreenWidth, 0), new(Camera.ScreenWidth, Camera.ScreenHeight), new(0, Camera.ScreenHeight)];
        FillConvex(canvas, canvasColor);
        PushClip(new RectF(0, 0, Camera.ScreenWidth, Camera.ScreenHeight));
        HeadlessHost.Draw(this);
        PopClip();
        return frame;
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A <= 0f)
            return;
        frame.Commands.Add(new DrawCommand(DrawOp.Fill, frame.Points.Count, points.Length, color, 0, default, false, 0, default));
        frame.Points.AddRange(points);
    }

    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 3 || colors.Length < points.Length)
            return;
        frame.Commands.Add(new DrawCommand(DrawOp.Gradient, frame.Points.Count, points.Length, default, 0, default, false, 0, default));
        while (frame.Colors.Count < frame.Points.Count)
            frame.Colors.Add(default);
        frame.Points.AddRange(points);
        frame.Colors.AddRange(colors[..points.Length]);
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length == 0 || color.A <= 0f || !(width > 0f))
            return;
        frame.Commands.Add(new DrawCommand(DrawOp.Polyline, frame.Points.Count, points.Length, color, width, default, closed, 0, default));
        frame.Points.AddRange(points);
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color)
    {
        if (glyphs.Length == 0 || color.A <= 0f || !(pixelSize > 0f))
            return;
        if (!fontIndex.TryGetValue(font, out var index))
        {
            index = Fonts.Count;
            fontIndex.Add(font, index);
            Fonts.Add((font, []));
        }
        foreach (var glyph in glyphs)
            Fonts[index].Codepoints.Add(glyph.Codepoint);
        frame.Commands.Add(new DrawCommand(DrawOp.Glyphs, frame.Glyphs.Count, glyphs.Length, color, pixelSize, origin, false, index, default));
        frame.Glyphs.AddRange(glyphs);
    }

    public void PushClip(RectF rect) =>
        frame.Commands.Add(new DrawCommand(DrawOp.PushClip, 0, 0, default, 0, default, false, 0, rect));

    public void PopClip() =>
        frame.Commands.Add(new DrawCommand(DrawOp.PopClip, 0, 0, default, 0, default, false, 0, default));
}
