using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

// Compound shapes built from the canvas's polygons and strokes.
internal readonly ref partial struct IconCanvas
{
    private const float Degrees = MathF.PI / 180f;

    /// <summary>A point on a circle at an angle in degrees (0 to the right, counter-clockwise).</summary>
    public static Vector2 OnCircle(Vector2 center, float radius, float degrees) =>
        center + (new Vector2(MathF.Cos(degrees * Degrees), MathF.Sin(degrees * Degrees)) * radius);

    /// <summary>Segments for a full circle of this radius on this canvas: smooth when large, few when small.</summary>
    public int CircleSegments(float radius) =>
        Math.Clamp(ShapeBuilder.SegmentsFor(radius * PixelsPerUnit) * 4, 12, 96);

    public void Box(float x, float y, float width, float height) =>
        Polygon([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)]);

    public void RoundedBox(float x, float y, float width, float height, float radius)
    {
        Span<Vector2> points = stackalloc Vector2[ShapeBuilder.MaxPoints];
        var segments = Math.Clamp(ShapeBuilder.SegmentsFor(radius * PixelsPerUnit), 2, 12);
        var n = ShapeBuilder.RoundedRect(points, new RectF(x, y, width, height), radius, segments);
        Polygon(points[..n]);
    }

    public void Circle(Vector2 center, float radius) => Ellipse(center, radius, radius, 0);

    public void Ellipse(Vector2 center, float radiusX, float radiusY, float rotationDegrees)
    {
        var n = CircleSegments(Math.Max(radiusX, radiusY));
        Span<Vector2> points = stackalloc Vector2[n];
        var (sin, cos) = MathF.SinCos(rotationDegrees * Degrees);
        for (var i = 0; i < n; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / n);
            var x = c * radiusX;
            var y = s * radiusY;
            points[i] = center + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        }
        Polygon(points);
    }

    /// <summary>A pie slice (at most a half turn, so it stays convex).</summary>
    public void Wedge(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        sweepDegrees = Math.Clamp(sweepDegrees, 0, 180);
        var n = Math.Max(2, (int)MathF.Ceiling(CircleSegments(radius) * sweepDegrees / 360f));
        Span<Vector2> points = stackalloc Vector2[n + 2];
        points[0] = center;
        for (var i = 0; i <= n; i++)
            points[i + 1] = OnCircle(center, radius, startDegrees + (sweepDegrees * i / n));
        Polygon(points);
    }

    /// <summary>A circle's outline.</summary>
    public void Ring(Vector2 center, float radius, float width)
    {
        var n = CircleSegments(radius);
        Span<Vector2> points = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
            points[i] = OnCircle(center, radius, 360f * i / n);
        Stroke(points, width, closed: true);
    }

    /// <summary>An upright ellipse's outline.</summary>
    public void EllipseRing(Vector2 center, float radiusX, float radiusY, float width)
    {
        var n = CircleSegments(Math.Max(radiusX, radiusY));
        Span<Vector2> points = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / n);
            points[i] = center + new Vector2(cos * radiusX, sin * radiusY);
        }
        Stroke(points, width, closed: true);
    }

    /// <summary>The convex hull of the points, cut by a half-plane: the points kept satisfy (p − origin) · normal ≤ 0.</summary>
    public void HullClipped(ReadOnlySpan<Vector2> points, Vector2 origin, Vector2 normal)
    {
        Span<Vector2> hull = stackalloc Vector2[points.Length + 1];
        var n = ConvexHull(points, hull);
        Span<Vector2> kept = stackalloc Vector2[n + 2];
        var k = ShapeBuilder.ClipHalfPlane(hull[..n], kept, origin, normal);
        Polygon(kept[..k]);
    }

    /// <summary>Part of a circle's outline, from <paramref name="startDegrees"/> turning by <paramref name="sweepDegrees"/>.</summary>
    public void Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width)
    {
        var n = Math.Max(2, (int)MathF.Ceiling(CircleSegments(radius) * MathF.Abs(sweepDegrees) / 360f));
        Span<Vector2> points = stackalloc Vector2[n + 1];
        for (var i = 0; i <= n; i++)
            points[i] = OnCircle(center, radius, startDegrees + (sweepDegrees * i / n));
        Stroke(points, width);
    }

    /// <summary>
    /// A convex polygon with each corner replaced by an arc of <paramref name="radius"/> (clamped to what
    /// the shorter neighbouring edge allows): one convex piece, so nothing overlaps.
    /// </summary>
    public void RoundedPolygon(ReadOnlySpan<Vector2> corners, float radius)
    {
        var arcSegments = Math.Clamp(ShapeBuilder.SegmentsFor(radius * PixelsPerUnit), 2, 10);
        Span<Vector2> points = stackalloc Vector2[corners.Length * (arcSegments + 1)];
        var count = 0;
        var winding = MathF.Sign(SignedArea(corners));
        for (var i = 0; i < corners.Length; i++)
        {
            var prev = corners[(i - 1 + corners.Length) % corners.Length];
            var at = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var toPrev = Vector2.Normalize(prev - at);
            var toNext = Vector2.Normalize(next - at);
            var half = MathF.Acos(Math.Clamp(Vector2.Dot(toPrev, toNext), -1f, 1f)) / 2;
            var limit = Math.Min(Vector2.Distance(prev, at), Vector2.Distance(next, at)) / 2;
            var r = Math.Min(radius, limit * MathF.Tan(half));
            var along = r / MathF.Tan(half);
            var center = at + (Vector2.Normalize(toPrev + toNext) * (r / MathF.Sin(half)));
            var start = at + (toPrev * along);
            var end = at + (toNext * along);
            var a0 = MathF.Atan2(start.Y - center.Y, start.X - center.X);
            var a1 = MathF.Atan2(end.Y - center.Y, end.X - center.X);
            var sweep = a1 - a0;
            if (winding > 0 && sweep < 0)
                sweep += MathF.Tau;
            else if (winding < 0 && sweep > 0)
                sweep -= MathF.Tau;
            for (var k = 0; k <= arcSegments; k++)
            {
                var a = a0 + (sweep * k / arcSegments);
                points[count++] = center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
        Polygon(points[..count]);
    }

    /// <summary>Fills the convex hull of the points (a bulb from a circle and its neck).</summary>
    public void Hull(ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> hull = stackalloc Vector2[points.Length + 1];
        var n = ConvexHull(points, hull);
        Polygon(hull[..n]);
    }

    /// <summary>Points on a circle, appended to a span, for building hulls.</summary>
    public static int CirclePoints(Span<Vector2> into, Vector2 center, float radius)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] = OnCircle(center, radius, 360f * i / into.Length);
        return into.Length;
    }

    /// <summary>A solid triangle pointing from <paramref name="from"/> to <paramref name="tip"/> (an arrowhead).</summary>
    public void ArrowHead(Vector2 from, Vector2 tip, float width)
    {
        var d = tip - from;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        Polygon([tip, from + n, from - n]);
    }

    internal static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }
        return sum / 2;
    }

    // Andrew's monotone chain, counter-clockwise. Icons are drawn every frame, so the sorted copy
    // lives on the stack.
    private static int ConvexHull(ReadOnlySpan<Vector2> points, Span<Vector2> hull)
    {
        Span<Vector2> sorted = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        points.CopyTo(sorted);
        sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var k = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        return Math.Max(k - 1, 0);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
