using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// Keeps one drawn frame of the headless host and tells which colour the window would show at a
/// canvas point: the shapes are blended in drawing order the way the window's renderer does (source
/// over, vertex colours spread across each triangle of the fan), starting from the canvas colour.
/// Text is not rasterised; <see cref="NearText"/> tells where it lies so that a probe keeps away.
/// </summary>
internal sealed class CanvasSampler : IRenderer
{
    private readonly List<Shape> shapes = [];
    private readonly List<RectF> textBoxes = [];
    private readonly Stack<RectF> clips = new();
    private readonly Color background;

    public CanvasSampler(Color background) => this.background = background;

    /// <summary>The colour at a canvas point (render coordinates, y down), as bytes.</summary>
    public (byte R, byte G, byte B) ColorAt(Vector2 p)
    {
        var (r, g, b, _) = background.ToBytes();
        float cr = r, cg = g, cb = b;
        foreach (var shape in shapes)
        {
            if (!shape.Clip.Contains(p) || shape.ColorAt(p) is not { } c || c.A <= 0f)
                continue;
            // The frame buffer holds bytes, so every blend rounds.
            var (sr, sg, sb, sa) = c.ToBytes();
            var a = sa / 255f;
            cr = MathF.Round((sr * a) + (cr * (1 - a)));
            cg = MathF.Round((sg * a) + (cg * (1 - a)));
            cb = MathF.Round((sb * a) + (cb * (1 - a)));
        }
        return ((byte)cr, (byte)cg, (byte)cb);
    }

    /// <summary>True when a line of text is drawn within <paramref name="margin"/> of the point.</summary>
    public bool NearText(Vector2 p, float margin) =>
        textBoxes.Any(box => p.X >= box.X - margin && p.X <= box.XMax + margin && p.Y >= box.Y - margin && p.Y <= box.YMax + margin);

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3)
            shapes.Add(new Fan(points.ToArray(), null, color, CurrentClip));
    }

    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length >= 3 && colors.Length >= points.Length)
            shapes.Add(new Fan(points.ToArray(), colors[..points.Length].ToArray(), default, CurrentClip));
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length > 0 && width > 0f)
            shapes.Add(new Stroke(points.ToArray(), width / 2f, closed, color, CurrentClip));
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color)
    {
        if (glyphs.Length == 0 || color.A <= 0f)
            return;
        var first = float.MaxValue;
        var last = float.MinValue;
        foreach (var g in glyphs)
        {
            first = MathF.Min(first, g.X);
            last = MathF.Max(last, g.X);
        }
        // Generous em-based bounds of the run around its baseline: no glyph of our fonts reaches beyond them.
        Span<Vector2> corners =
        [
            new((first - 0.2f) * pixelSize, -1.1f * pixelSize), new((last + 1.3f) * pixelSize, -1.1f * pixelSize),
            new((last + 1.3f) * pixelSize, 0.45f * pixelSize), new((first - 0.2f) * pixelSize, 0.45f * pixelSize),
        ];
        var turn = rotationDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            // Clockwise on a y-down screen.
            var p = origin + new Vector2((c.X * cos) - (c.Y * sin), (c.X * sin) + (c.Y * cos));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        textBoxes.Add(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    public void PushClip(RectF rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip() => clips.Pop();

    private RectF CurrentClip => clips.Count == 0 ? new RectF(-1e6f, -1e6f, 2e6f, 2e6f) : clips.Peek();

    private abstract record Shape(RectF Clip)
    {
        public abstract Color? ColorAt(Vector2 p);
    }

    // A convex polygon drawn as the renderer draws it: a fan of triangles from the first corner.
    private sealed record Fan(Vector2[] Points, Color[]? Colors, Color Flat, RectF Clip) : Shape(Clip)
    {
        public override Color? ColorAt(Vector2 p)
        {
            for (var i = 2; i < Points.Length; i++)
            {
                if (Barycentric(p, Points[0], Points[i - 1], Points[i]) is not { } w)
                    continue;
                if (Colors == null)
                    return Flat;
                var a = Colors[0];
                var b = Colors[i - 1];
                var c = Colors[i];
                return new Color(
                    (a.R * w.X) + (b.R * w.Y) + (c.R * w.Z),
                    (a.G * w.X) + (b.G * w.Y) + (c.G * w.Z),
                    (a.B * w.X) + (b.B * w.Y) + (c.B * w.Z),
                    (a.A * w.X) + (b.A * w.Y) + (c.A * w.Z));
            }
            return null;
        }

        private static Vector3? Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        {
            var d = ((b.Y - c.Y) * (a.X - c.X)) + ((c.X - b.X) * (a.Y - c.Y));
            if (MathF.Abs(d) < 1e-6f)
                return null;
            var u = (((b.Y - c.Y) * (p.X - c.X)) + ((c.X - b.X) * (p.Y - c.Y))) / d;
            var v = (((c.Y - a.Y) * (p.X - c.X)) + ((a.X - c.X) * (p.Y - c.Y))) / d;
            var w = 1 - u - v;
            const float edge = -1e-4f;
            return u >= edge && v >= edge && w >= edge ? new Vector3(u, v, w) : null;
        }
    }

    // A stroke with round joins and ends: everything within half the width of the line.
    private sealed record Stroke(Vector2[] Points, float HalfWidth, bool Closed, Color Flat, RectF Clip) : Shape(Clip)
    {
        public override Color? ColorAt(Vector2 p)
        {
            var segments = Closed ? Points.Length : Points.Length - 1;
            if (Points.Length == 1)
                return Vector2.Distance(p, Points[0]) <= HalfWidth ? Flat : null;
            for (var i = 0; i < segments; i++)
            {
                if (Distance(p, Points[i], Points[(i + 1) % Points.Length]) <= HalfWidth)
                    return Flat;
            }
            return null;
        }

        private static float Distance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            var length = ab.LengthSquared();
            var t = length < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
            return Vector2.Distance(p, a + (ab * t));
        }
    }
}
