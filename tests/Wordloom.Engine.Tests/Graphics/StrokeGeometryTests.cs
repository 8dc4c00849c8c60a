using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Tests.Graphics;

/// <summary>
/// Checks strokes by sampling: every point well inside the stroke (closer to the line than its half width)
/// is covered, nothing beyond it is, and where the turns leave room no point is covered twice, so a
/// translucent line has one even opacity.
/// </summary>
public sealed class StrokeGeometryTests
{
    private const float Width = 8f;

    public static TheoryData<string, Vector2[], bool, bool> Paths => new()
    {
        { "straight", [new(0, 0), new(40, 0)], false, false },
        { "collinear middle point", [new(0, 0), new(15, 0), new(40, 0)], false, false },
        { "repeated points", [new(0, 0), new(0, 0), new(30, 5), new(30, 5)], false, false },
        { "right angle", [new(0, 0), new(30, 0), new(30, 30)], false, false },
        { "sharp turn", [new(0, 0), new(40, 0), new(20, 20)], false, false },
        { "zigzag", [new(0, 0), new(10, 8), new(20, 0), new(30, 8), new(40, 0)], false, false },
        { "closed square", [new(0, 0), new(30, 0), new(30, 30), new(0, 30)], true, false },
        { "closed circle", Circle(48, 20), true, false },
        { "gentle open arc", Circle(48, 20)[..12], false, false },
        { "closed with end on start", [new(0, 0), new(30, 0), new(15, 25), new(0, 0)], true, false },
        { "single point", [new(5, 5)], false, false },
        { "hairpin", [new(0, 0), new(30, 0), new(0, 1)], false, true },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Strokes_cover_exactly_the_round_capped_line(string name, Vector2[] points, bool closed, bool mayOverlap)
    {
        var triangles = new List<Vector2>();
        StrokeGeometry.Build(points, Width, closed, pixelsPerUnit: 1f, triangles);
        Assert.True(triangles.Count > 0 && triangles.Count % 3 == 0, name);

        var r = Width / 2;
        var min = new Vector2(points.Min(p => p.X), points.Min(p => p.Y)) - new Vector2(r + 2);
        var max = new Vector2(points.Max(p => p.X), points.Max(p => p.Y)) + new Vector2(r + 2);
        // Off-grid sample positions keep samples off the triangles' shared edges.
        for (var y = min.Y + 0.137f; y < max.Y; y += 0.5f)
            for (var x = min.X + 0.071f; x < max.X; x += 0.5f)
            {
                var p = new Vector2(x, y);
                var d = Distance(p, points, closed);
                var hits = Hits(p, triangles);
                if (d < r - 0.3f)
                {
                    if (mayOverlap)
                        Assert.True(hits >= 1, $"{name}: {p} (distance {d}) is not covered");
                    else
                        Assert.True(hits == 1, $"{name}: {p} (distance {d}) is covered {hits} times");
                }
                else if (d > r + 0.01f)
                {
                    Assert.True(hits == 0, $"{name}: {p} (distance {d}) lies outside but is covered");
                }
            }
    }

    [Fact]
    public void Nothing_is_drawn_for_no_points_or_no_width()
    {
        var triangles = new List<Vector2>();
        StrokeGeometry.Build([], Width, false, 1f, triangles);
        StrokeGeometry.Build([new(0, 0), new(10, 0)], 0f, false, 1f, triangles);
        StrokeGeometry.Build([new(0, 0), new(10, 0)], float.NaN, false, 1f, triangles);
        StrokeGeometry.Build([new(float.NaN, 0)], Width, false, 1f, triangles);
        Assert.Empty(triangles);
    }

    [Fact]
    public void Round_parts_use_more_chords_when_drawn_larger()
    {
        var small = new List<Vector2>();
        var large = new List<Vector2>();
        StrokeGeometry.Build([new(0, 0), new(10, 0)], Width, false, 1f, small);
        StrokeGeometry.Build([new(0, 0), new(10, 0)], Width, false, 8f, large);
        Assert.True(large.Count > small.Count);
    }

    // An outline of a rounded shape turns a little at every point: those joints are mitred, so a smooth
    // ring costs two triangles a point, while a sharp corner still gets its round wedge.
    [Fact]
    public void Gentle_turns_are_mitred_and_sharp_ones_rounded()
    {
        var ring = new List<Vector2>();
        StrokeGeometry.Build(Circle(48, 20), Width, closed: true, pixelsPerUnit: 1f, ring);
        Assert.Equal(48 * 2 * 3, ring.Count);

        var corner = new List<Vector2>();
        StrokeGeometry.Build([new(0, 0), new(30, 0), new(30, 30)], Width, closed: false, pixelsPerUnit: 1f, corner);
        var caps = new List<Vector2>();
        StrokeGeometry.Build([new(0, 0), new(30, 0)], Width, closed: false, pixelsPerUnit: 1f, caps);
        Assert.True(corner.Count > caps.Count + (2 * 3), "the right angle gets a wedge besides its second segment");
    }

    private static Vector2[] Circle(int n, float radius) =>
        [.. Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(MathF.Tau * i / n), MathF.Sin(MathF.Tau * i / n)) * radius)];

    private static float Distance(Vector2 p, Vector2[] points, bool closed)
    {
        var best = Vector2.Distance(p, points[0]);
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var ab = b - a;
            var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + (ab * t)));
        }
        return best;
    }

    private static int Hits(Vector2 p, List<Vector2> triangles)
    {
        var hits = 0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var d1 = Cross(triangles[i], triangles[i + 1], p);
            var d2 = Cross(triangles[i + 1], triangles[i + 2], p);
            var d3 = Cross(triangles[i + 2], triangles[i], p);
            if ((d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0))
                hits++;
        }
        return hits;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
