/*
 * Replays recorded drawing commands in a Raylib window and times each frame. Run owns the window
 * and the fonts: the window must be open before fonts load and stay open until they are unloaded.
 * It passes each frame to Draw, whose shape and glyph commands pick ranges out of the frame's flat
 * lists by start and count. Draw keeps the nested clips in a static stack, so only one replay can
 * run at a time.
 */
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
/// The drawing stack's own limit: a bare Raylib loop, in a window of the same size and settings as the
/// game's, that draws the recorded frames again with plain Raylib calls — triangle fans for fills,
/// vertex colours for gradients, line splines for strokes, a Raylib font for the glyphs and scissor
/// rectangles for clips — with no scene, layout or engine in between. It is paced to 60 frames a second
/// like the game, and each frame is timed from the start of drawing to the end of presenting.
/// </summary>
internal static class BaselineLoop
{
    /// <summary>
    /// Pixel size the glyphs are rasterised at; drawing scales them from this to each command's own
    /// size.
    /// </summary>
    private const int FontSize = 64;

    /// <summary>
    /// Each entry is already cut to the one beneath it, so the top alone is the whole clip in
    /// force.
    /// </summary>
    private static readonly Stack<Rectangle> clips = new();

    /// <summary>Draws each scenario's recording for a warm-up and then the measured frames; their timings by scenario.</summary>
    public static Dictionary<string, FrameSample[]> Run(IReadOnlyList<(string Scenario, List<RecordedFrame> Frames)> recordings,
        IReadOnlyList<(FontFace Face, HashSet<int> Codepoints)> fonts, RunSettings settings, EngineColor letterbox)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it creates the window, so they must be set before
        // InitWindow.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        InitWindow(WindowRunner.Width, WindowRunner.Height, "Raylib baseline");
        if (!IsWindowReady())
            throw new InvalidOperationException("The baseline window could not be opened.");
        var results = new Dictionary<string, FrameSample[]>();
        var loaded = new List<Font>();
        try
        {
            // With culling on, fans wound the other way would not be drawn; this accepts both
            // windings.
            Rlgl.DisableBackfaceCulling();
            foreach (var (face, codepoints) in fonts)
            {
                // Spaces and control characters leave no ink, and Draw skips the same code points.
                var wanted = codepoints.Where(c => c > 0x20).ToArray();
                // Loaded in the order of the given list, because a command's font number indexes
                // both lists.
                loaded.Add(LoadFontEx(face.FilePath, FontSize, wanted, wanted.Length));
            }
            var clear = ToRaylib(letterbox);
            foreach (var (scenario, frames) in recordings)
            {
                // An empty recording would make the modulo below divide by zero; its scenario gets
                // no entry in the results.
                if (frames.Count == 0)
                    continue;
                var samples = new FrameSample[settings.MeasuredFrames];
                var total = settings.WarmUpFrames + samples.Length;
                for (var i = 0; i < total && !WindowShouldClose(); i++)
                {
                    var measured = i - settings.WarmUpFrames;
                    // Each recorded frame is shown for RecordEvery turns, and the recording starts
                    // over when measuring begins. With a RecordEvery of 2 and three frames,
                    // measured turns 0 to 6 show frames 0, 0, 1, 1, 2, 2, 0.
                    var frame = frames[((measured >= 0 ? measured : i) / WindowRunner.RecordEvery) % frames.Count];
                    var started = Stopwatch.GetTimestamp();
                    BeginDrawing();
                    ClearBackground(clear);
                    Draw(frame, fonts, loaded);
                    EndDrawing();
                    // Read before the pacing wait, so idle time does not count towards the frame.
                    var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
                    if (measured >= 0)
                        samples[measured] = new FrameSample(0, seconds, 0);
                    // A frame that took 4 ms waits about 12.7 ms more; one over 16.7 ms goes
                    // straight on.
                    var left = (1.0 / 60) - seconds;
                    if (left > 0)
                        WaitTime(left);
                }
                results[scenario] = samples;
            }
        }
        finally
        {
            // Font textures belong to the window's graphics context, so they go before the window
            // closes, also after an exception.
            foreach (var font in loaded)
                UnloadFont(font);
            CloseWindow();
        }
        return results;
    }

    private static unsafe void Draw(RecordedFrame frame, IReadOnlyList<(FontFace Face, HashSet<int> Codepoints)> fonts, List<Font> loaded)
    {
        // A view of the list's own storage, without a copy; the list must not grow or shrink while
        // it is in use.
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frame.Points);
        // Drops clips a previous frame may have left pushed.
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
                    // The default texture is plain white, so the vertex colours come out
                    // unchanged.
                    Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                    Rlgl.Begin(DrawMode.Triangles);
                    // Splits the fan into triangles around its first point: four points give (0,
                    // 1, 2) and (0, 2, 3), fewer than three give nothing.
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
                    var font = loaded[c.Font];
                    // The origin lies on the baseline but Raylib places glyphs by their top, so
                    // the scaled ascender is subtracted: baseline 100, ascender 0.8 and size 20
                    // give 84.
                    var top = c.Origin.Y - (fonts[c.Font].Face.Ascender * c.Size);
                    var tint = ToRaylib(c.Color);
                    for (var i = 0; i < c.Count; i++)
                    {
                        var glyph = frame.Glyphs[c.Start + i];
                        if (glyph.Codepoint > 0x20)
                            DrawTextCodepoint(font, glyph.Codepoint, new Vector2(c.Origin.X + (glyph.X * c.Size), top), c.Size, tint);
                    }
                    break;
                case DrawOp.PushClip:
                    var rect = new Rectangle(c.Clip.X, c.Clip.Y, c.Clip.Width, c.Clip.Height);
                    // Raylib's scissor replaces the previous one instead of nesting, so the
                    // intersection is worked out here.
                    if (clips.Count > 0)
                        rect = Intersect(rect, clips.Peek());
                    clips.Push(rect);
                    BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
                    break;
                case DrawOp.PopClip:
                    // After the pop the enclosing clip must be set again; clipping ends only when
                    // no clip is left.
                    if (clips.Count > 0)
                        clips.Pop();
                    if (clips.Count > 0)
                        BeginScissorMode((int)clips.Peek().X, (int)clips.Peek().Y, (int)clips.Peek().Width, (int)clips.Peek().Height);
                    else
                        EndScissorMode();
                    break;
            }
        }
    }

    private static unsafe void DrawStroke(ReadOnlySpan<Vector2> line, float width, bool closed, Color color)
    {
        // A single point has no segment to draw, so it becomes a dot as wide as the stroke.
        if (line.Length == 1)
        {
            DrawCircleV(line[0], width / 2, color);
            return;
        }
        // Has one spare slot for repeating the first point of a closed line. Up to 255 points stay
        // on the stack, longer lines go to the heap.
        Span<Vector2> path = line.Length < 256 ? stackalloc Vector2[line.Length + 1] : new Vector2[line.Length + 1];
        line.CopyTo(path);
        var count = line.Length;
        if (closed)
            path[count++] = line[0];
        // Passes count, not the buffer's length, because an open line leaves the spare slot
        // unused.
        fixed (Vector2* p = path)
            DrawSplineLinear(p, count, width, color);
    }

    private static void Vertex(Vector2 at, EngineColor color)
    {
        // The colour goes first, since rlgl gives each vertex the colour current when it is added.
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
        // Rectangles that do not meet get size zero instead of a negative one: spans 0 to 10 and
        // 20 to 30 give x0 = 20, x1 = 10 and width 0.
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }
}
