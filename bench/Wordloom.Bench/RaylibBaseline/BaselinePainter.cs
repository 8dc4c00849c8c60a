using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Window;
using Wordloom.Engine.Text;
using static Raylib_cs.Raylib;
using EngineColor = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Bench.RaylibBaseline;

/// <summary>
/// The drawing stack's own limit: draws a recorded frame again with nothing but plain Raylib calls —
/// triangle fans for fills, vertex colours for gradients, line splines for strokes, a Raylib font for
/// the glyphs and scissor rectangles for clips — and presents it the way the window host does. No
/// scene, layout, tessellation or text layout runs; the frame is timed from the start of drawing to
/// the end of presenting, in wall time and in the main thread's CPU time.
/// </summary>
internal sealed class BaselinePainter(IReadOnlyList<(FontFace Face, HashSet<int> Codepoints)> faces) : IDisposable
{
    private const int FontSize = 64;

    private readonly List<Font> fonts = [];
    private readonly Stack<Rectangle> clips = new();

    /// <summary>Draws and presents one frame in the open window.</summary>
    public FrameSample DrawTimed(RecordedFrame frame, EngineColor letterbox)
    {
        // Fonts are loaded outside the timing, once each, with every code point the game may draw.
        while (fonts.Count < faces.Count)
        {
            var face = faces[fonts.Count].Face;
            var wanted = Fonts.CodepointsFor(face).Where(c => c > 0x20).ToArray();
            fonts.Add(LoadFontEx(face.FilePath, FontSize, wanted, wanted.Length));
        }
        var clear = ToRaylib(letterbox);
        var cpu = ThreadClock.Seconds();
        var started = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(clear);
        Draw(frame);
        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
        PollInputEvents();
        return new FrameSample(0, Stopwatch.GetElapsedTime(started).TotalSeconds, 0, ThreadClock.Seconds() - cpu);
    }

    /// <summary>Frees the fonts; call while the window is still open.</summary>
    public void Dispose()
    {
        foreach (var font in fonts)
            UnloadFont(font);
        fonts.Clear();
    }

    private unsafe void Draw(RecordedFrame frame)
    {
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.Points);
        clips.Clear();
        foreach (var c in frame.Commands)
        {
            switch (c.Op)
            {
                case DrawOp.Fill:
                    fixed (Vector2* p = &points[c.Start])
                        DrawTriangleFan(p, c.Count, ToRaylib(c.Color));
                    break;
                case DrawOp.Gradient:
                    Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                    Rlgl.Begin(DrawMode.Triangles);
                    for (var i = 2; i < c.Count; i++)
                    {
                        Vertex(points[c.Start], frame.Colors[c.Start]);
                        Vertex(points[c.Start + i - 1], frame.Colors[c.Start + i - 1]);
                        Vertex(points[c.Start + i], frame.Colors[c.Start + i]);
                    }
                    Rlgl.End();
                    break;
                case DrawOp.Polyline:
                    DrawStroke(points.Slice(c.Start, c.Count), c.Size, c.Closed, ToRaylib(c.Color));
                    break;
                case DrawOp.Glyphs:
                    DrawGlyphs(frame, c);
                    break;
                case DrawOp.PushClip:
                    var rect = new Rectangle(c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height);
                    if (clips.Count > 0)
                        rect = Intersect(rect, clips.Peek());
                    clips.Push(rect);
                    Scissor(rect);
                    break;
                case DrawOp.PopClip:
                    if (clips.Count > 0)
                        clips.Pop();
                    if (clips.Count > 0)
                        Scissor(clips.Peek());
                    else
                        EndScissorMode();
                    break;
            }
        }
    }

    private void DrawGlyphs(RecordedFrame frame, DrawCommand c)
    {
        var font = fonts[c.Font];
        var top = c.Origin.Y - (faces[c.Font].Face.Ascender * c.Size);
        var tint = ToRaylib(c.Color);
        for (var i = 0; i < c.Count; i++)
        {
            var glyph = frame.Glyphs[c.Start + i];
            if (glyph.Codepoint > 0x20)
                DrawTextCodepoint(font, glyph.Codepoint, new Vector2(c.Origin.X + (glyph.X * c.Size), top), c.Size, tint);
        }
    }

    private static unsafe void DrawStroke(ReadOnlySpan<Vector2> line, float width, bool closed, Color color)
    {
        if (line.Length == 1)
        {
            DrawCircleV(line[0], width / 2, color);
            return;
        }
        Span<Vector2> path = line.Length < 256 ? stackalloc Vector2[line.Length + 1] : new Vector2[line.Length + 1];
        line.CopyTo(path);
        var count = line.Length;
        if (closed)
            path[count++] = line[0];
        fixed (Vector2* p = path)
            DrawSplineLinear(p, count, width, color);
    }

    private static void Scissor(Rectangle r) => BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    private static void Vertex(Vector2 at, EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }
}
