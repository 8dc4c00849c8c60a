using System.Numerics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Graphics.Raster;

/// <summary>
/// A renderer that paints the game's shapes into memory without a window or a GPU, so pictures drawn by
/// the game's own code (its icon) can be written as files by tools. Shapes are sampled several times
/// along each side of a pixel for smooth edges. Text is not supported.
/// </summary>
public sealed class PixelCanvas : IRenderer
{
    private readonly int samplesPerSide;
    private readonly int sampleWidth;
    private readonly int sampleHeight;
    private readonly float scale;

    // Premultiplied RGBA per sample.
    private readonly Vector4[] buffer;
    private readonly Stack<RectF> clips = new();
    private readonly List<Vector2> triangles = [];

    /// <summary>
    /// A transparent canvas of <paramref name="width"/> × <paramref name="height"/> pixels; drawing units are
    /// multiplied by <paramref name="unitsToPixels"/>, and each pixel is sampled <paramref name="samples"/> times along each side.
    /// </summary>
    public PixelCanvas(int width, int height, float unitsToPixels, int samples = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(samples);
        samplesPerSide = samples;
        Width = width;
        Height = height;
        sampleWidth = width * samples;
        sampleHeight = height * samples;
        scale = unitsToPixels * samples;
        buffer = new Vector4[sampleWidth * sampleHeight];
    }

    /// <summary>Width of the finished image in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the finished image in pixels.</summary>
    public int Height { get; }

    /// <inheritdoc />
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
            FillTriangle(points[0], points[i], points[i + 1], color, color, color);
    }

    /// <inheritdoc />
    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        for (var i = 1; i + 1 < points.Length; i++)
            FillTriangle(points[0], points[i], points[i + 1], colors[0], colors[i], colors[i + 1]);
    }

    /// <inheritdoc />
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        triangles.Clear();
        StrokeGeometry.Build(points, width, closed, scale / samplesPerSide, triangles);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            FillTriangle(triangles[i], triangles[i + 1], triangles[i + 2], color, color, color);
    }

    /// <inheritdoc />
    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color) =>
        throw new NotSupportedException("The pixel canvas draws shapes only.");

    /// <inheritdoc />
    public void PushClip(RectF rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    /// <inheritdoc />
    public void PopClip() => clips.Pop();

    /// <summary>The picture as straight (not premultiplied) RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var pixels = new byte[Width * Height * 4];
        var perPixel = 1f / (samplesPerSide * samplesPerSide);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < samplesPerSide; sy++)
                {
                    var row = ((y * samplesPerSide) + sy) * sampleWidth;
                    for (var sx = 0; sx < samplesPerSide; sx++)
                        sum += buffer[row + (x * samplesPerSide) + sx];
                }
                var c = sum * perPixel;
                var o = ((y * Width) + x) * 4;
                var unpremultiply = c.W > 0 ? 1f / c.W : 0f;
                pixels[o] = ToByte(c.X * unpremultiply);
                pixels[o + 1] = ToByte(c.Y * unpremultiply);
                pixels[o + 2] = ToByte(c.Z * unpremultiply);
                pixels[o + 3] = ToByte(c.W);
            }
        }
        return pixels;
    }

    // Paints every sample whose centre lies inside the triangle (either winding), blending the corner colours.
    private void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        a *= scale;
        b *= scale;
        c *= scale;
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
            return;
        var bounds = new RectF(0, 0, sampleWidth, sampleHeight);
        if (clips.Count > 0)
        {
            var clip = clips.Peek();
            bounds = bounds.Intersect(new RectF(clip.X * scale, clip.Y * scale, clip.Width * scale, clip.Height * scale));
        }
        var x0 = Math.Max((int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), (int)bounds.X);
        var x1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))), (int)bounds.XMax);
        var y0 = Math.Max((int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), (int)bounds.Y);
        var y1 = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))), (int)bounds.YMax);
        var inverse = 1f / area;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Barycentric weights; a shared edge belongs to one triangle only (top-left rule), so
                // neighbouring pieces neither overlap nor leave a seam.
                var wa = Cross(c - b, p - b) * inverse;
                var wb = Cross(a - c, p - c) * inverse;
                var wc = Cross(b - a, p - a) * inverse;
                if (wa < 0 || wb < 0 || wc < 0 || (wa == 0 && !Owns(b, c, area)) || (wb == 0 && !Owns(c, a, area)) || (wc == 0 && !Owns(a, b, area)))
                    continue;
                var color = Premultiplied(ca) * wa + Premultiplied(cb) * wb + Premultiplied(cc) * wc;
                ref var sample = ref buffer[(y * sampleWidth) + x];
                sample = color + (sample * (1f - color.W));
            }
        }
    }

    // Whether samples exactly on the edge from p to q belong to this triangle: top and left edges do.
    private static bool Owns(Vector2 p, Vector2 q, float area)
    {
        var edge = area > 0 ? q - p : p - q;
        return (edge.Y == 0 && edge.X < 0) || edge.Y > 0;
    }

    private static Vector4 Premultiplied(Color c)
    {
        var alpha = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * alpha, Math.Clamp(c.G, 0f, 1f) * alpha, Math.Clamp(c.B, 0f, 1f) * alpha, alpha);
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
