using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// Tessellates the procedural shapes into convex polygons (counter-clockwise, y up) and clips them,
/// writing into caller-provided spans so drawing allocates nothing.
/// </summary>
public static class ShapeBuilder
{
    /// <summary>Enough room for any shape this builder makes, clipped or not.</summary>
    public const int MaxPoints = 160;

    /// <summary>Corner segments for a radius of so many render pixels: round at any size, cheap when small.</summary>
    public static int SegmentsFor(float radiusInPixels) => Math.Clamp((int)(radiusInPixels / 3f) + 2, 2, 24);

    /// <summary>A rectangle with rounded corners; a zero radius gives the four corners.</summary>
    public static int RoundedRect(Span<Vector2> points, RectF rect, float radius, int segments)
    {
        radius = Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0.01f)
        {
            points[0] = new Vector2(rect.X, rect.Y);
            points[1] = new Vector2(rect.XMax, rect.Y);
            points[2] = new Vector2(rect.XMax, rect.YMax);
            points[3] = new Vector2(rect.X, rect.YMax);
            return 4;
        }
        var count = 0;
        Span<Vector2> centers =
        [
            new(rect.XMax - radius, rect.Y + radius),
            new(rect.XMax - radius, rect.YMax - radius),
            new(rect.X + radius, rect.YMax - radius),
            new(rect.X + radius, rect.Y + radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners in counter-clockwise order starting bottom-right at -90°.
            var start = (-90f + (90f * corner)) * (MathF.PI / 180f);
            for (var i = 0; i <= segments; i++)
            {
                var a = start + (MathF.PI / 2 * i / segments);
                points[count++] = centers[corner] + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            }
        }
        return count;
    }

    /// <summary>An ellipse filling the rectangle.</summary>
    public static int Ellipse(Span<Vector2> points, RectF rect, int segments)
    {
        segments = Math.Clamp(segments, 8, MaxPoints / 2);
        var center = rect.Center;
        var rx = rect.Width / 2;
        var ry = rect.Height / 2;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.PI * 2 * i / segments;
            points[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return segments;
    }

    /// <summary>
    /// Keeps the part of a convex polygon where (p − origin) · normal ≤ 0; the result is convex too.
    /// </summary>
    public static int ClipHalfPlane(ReadOnlySpan<Vector2> source, Span<Vector2> result, Vector2 origin, Vector2 normal)
    {
        var count = 0;
        for (var i = 0; i < source.Length; i++)
        {
            var a = source[i];
            var b = source[(i + 1) % source.Length];
            var da = Vector2.Dot(a - origin, normal);
            var db = Vector2.Dot(b - origin, normal);
            if (da <= 0)
                result[count++] = a;
            if ((da < 0 && db > 0) || (da > 0 && db < 0))
                result[count++] = a + ((b - a) * (da / (da - db)));
        }
        return count;
    }

    /// <summary>Maps every point through an affine matrix, in place.</summary>
    public static void Transform(Span<Vector2> points, Matrix3x2 matrix)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(points[i], matrix);
    }
}
