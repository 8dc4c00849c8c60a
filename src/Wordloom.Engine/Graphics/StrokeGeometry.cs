using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// Tessellates a stroked polyline with round joins and round caps into triangles that do not overlap
/// (where the turns leave room for it), so a translucent line keeps one even opacity along its length
/// instead of darker beads at every corner.
/// </summary>
internal static class StrokeGeometry
{
    // Points closer than this are one point: a zero-length segment has no direction.
    private const float MergeDistance = 1e-4f;

    // The largest gap, in pixels, between an arc and its chords.
    private const float ArcTolerancePixels = 0.2f;

    private const int MaxArcSegments = 64;

    // The farthest, in pixels, a mitred corner may stand out beyond the round one it replaces. Outlines
    // of rounded shapes turn a little at every point; mitring those turns instead of adding a wedge
    // keeps a stroke to two triangles a point.
    private const float MitreTolerancePixels = 0.05f;

    [ThreadStatic]
    private static List<Vector2>? scratch;

    /// <summary>
    /// Appends the triangles (three points each) of a stroke through <paramref name="points"/> of the given
    /// <paramref name="width"/>. <paramref name="pixelsPerUnit"/> says how large a unit is on screen, so arcs
    /// are smooth when big and cheap when small.
    /// </summary>
    public static void Build(ReadOnlySpan<Vector2> points, float width, bool closed, float pixelsPerUnit, List<Vector2> triangles)
    {
        var radius = width / 2;
        if (!(radius > 0) || !float.IsFinite(radius) || points.Length == 0)
            return;

        var path = scratch ??= [];
        path.Clear();
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
                continue;
            if (path.Count == 0 || Vector2.DistanceSquared(path[^1], p) > MergeDistance * MergeDistance)
                path.Add(p);
        }
        while (closed && path.Count > 1 && Vector2.DistanceSquared(path[0], path[^1]) <= MergeDistance * MergeDistance)
            path.RemoveAt(path.Count - 1);
        if (path.Count == 0)
            return;

        var radiusPixels = radius * Math.Max(pixelsPerUnit, 1e-3f);
        var arcStep = ArcStep(radiusPixels);
        var mitreTurn = MitreTurn(radiusPixels);
        if (path.Count == 1)
        {
            Fan(triangles, path[0], new Vector2(radius, 0), MathF.Tau, arcStep);
            return;
        }
        if (path.Count == 2)
            closed = false;

        var segmentCount = closed ? path.Count : path.Count - 1;
        Span<Segment> segments = segmentCount <= 256 ? stackalloc Segment[segmentCount] : new Segment[segmentCount];
        for (var i = 0; i < segmentCount; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            var length = Vector2.Distance(a, b);
            var direction = (b - a) / length;
            var normal = new Vector2(-direction.Y, direction.X) * radius;
            segments[i] = new Segment(a, b, direction, normal, length)
            {
                StartLeft = a + normal,
                StartRight = a - normal,
                EndLeft = b + normal,
                EndRight = b - normal,
            };
        }

        var firstJoint = closed ? 0 : 1;
        var lastJoint = closed ? path.Count - 1 : path.Count - 2;
        for (var j = firstJoint; j <= lastJoint; j++)
        {
            var incoming = (j - 1 + segmentCount) % segmentCount;
            Join(ref segments[incoming], ref segments[j], radius, arcStep, mitreTurn, triangles);
        }

        if (!closed)
        {
            ref var first = ref segments[0];
            Fan(triangles, first.A, first.Normal, MathF.PI, arcStep);
            ref var last = ref segments[segmentCount - 1];
            Fan(triangles, last.B, -last.Normal, MathF.PI, arcStep);
        }

        foreach (ref var s in segments)
        {
            AddTriangle(triangles, s.StartLeft, s.StartRight, s.EndRight);
            AddTriangle(triangles, s.StartLeft, s.EndRight, s.EndLeft);
        }
    }

    private static void Join(ref Segment a, ref Segment b, float radius, float arcStep, float mitreTurn, List<Vector2> triangles)
    {
        var p = a.B;
        var cross = (a.Direction.X * b.Direction.Y) - (a.Direction.Y * b.Direction.X);
        var dot = Vector2.Dot(a.Direction, b.Direction);
        var turn = MathF.Atan2(cross, dot);
        if (MathF.Abs(turn) < 1e-4f)
        {
            // Straight on: both segments meet on one shared edge.
            a.EndLeft = b.StartLeft = p + a.Normal;
            a.EndRight = b.StartRight = p - a.Normal;
            return;
        }

        // The offset lines on the inside of the turn cross at a point shared by both segments; the outside
        // is closed by a wedge of a circle around the joint.
        var inset = radius * MathF.Tan(MathF.Abs(turn) / 2);
        if (inset <= Math.Min(a.Length, b.Length) / 2)
        {
            var side = MathF.Sign(cross);
            var inner = p + (side * a.Normal) - (a.Direction * inset);
            if (MathF.Abs(turn) <= mitreTurn)
            {
                // So slight a turn that the mitre point is as good as the arc: both sides are shared.
                var mitre = p - (side * (a.Normal + b.Normal) / (1 + dot));
                if (side > 0)
                {
                    a.EndLeft = b.StartLeft = inner;
                    a.EndRight = b.StartRight = mitre;
                }
                else
                {
                    a.EndRight = b.StartRight = inner;
                    a.EndLeft = b.StartLeft = mitre;
                }
                return;
            }
            var outerA = p - (side * a.Normal);
            var outerB = p - (side * b.Normal);
            if (side > 0)
            {
                a.EndLeft = b.StartLeft = inner;
                a.EndRight = outerA;
                b.StartRight = outerB;
            }
            else
            {
                a.EndRight = b.StartRight = inner;
                a.EndLeft = outerA;
                b.StartLeft = outerB;
            }
            AddTriangle(triangles, outerA, p, inner);
            AddTriangle(triangles, inner, p, outerB);
            Fan(triangles, p, outerA - p, turn, arcStep);
            return;
        }

        // A hairpin or a very short segment: square ends and a full disc, which may overlap a little.
        Fan(triangles, p, a.Normal, MathF.Tau, arcStep);
    }

    /// <summary>Adds a circular fan around <paramref name="center"/> starting at center + <paramref name="from"/>.</summary>
    private static void Fan(List<Vector2> triangles, Vector2 center, Vector2 from, float angle, float arcStep)
    {
        var count = Math.Clamp((int)MathF.Ceiling(MathF.Abs(angle) / arcStep), 1, MaxArcSegments);
        var step = angle / count;
        var (sin, cos) = MathF.SinCos(step);
        var previous = from;
        for (var i = 0; i < count; i++)
        {
            var next = new Vector2((previous.X * cos) - (previous.Y * sin), (previous.X * sin) + (previous.Y * cos));
            AddTriangle(triangles, center, center + previous, center + next);
            previous = next;
        }
    }

    /// <summary>The angle per chord that keeps a circle of this pixel radius within the tolerance.</summary>
    internal static float ArcStep(float radiusPixels)
    {
        if (radiusPixels <= ArcTolerancePixels)
            return MathF.PI / 2;
        return Math.Clamp(2 * MathF.Acos(1 - (ArcTolerancePixels / radiusPixels)), MathF.Tau / MaxArcSegments, MathF.PI / 2);
    }

    /// <summary>The largest turn whose mitre stands out no more than the tolerance beyond the round join.</summary>
    internal static float MitreTurn(float radiusPixels) =>
        radiusPixels <= MitreTolerancePixels ? MathF.PI / 2 : 2 * MathF.Acos(1 / (1 + (MitreTolerancePixels / radiusPixels)));

    private static void AddTriangle(List<Vector2> triangles, Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private struct Segment(Vector2 a, Vector2 b, Vector2 direction, Vector2 normal, float length)
    {
        public readonly Vector2 A = a;
        public readonly Vector2 B = b;
        public readonly Vector2 Direction = direction;
        public readonly Vector2 Normal = normal;
        public readonly float Length = length;
        public Vector2 StartLeft;
        public Vector2 StartRight;
        public Vector2 EndLeft;
        public Vector2 EndRight;
    }
}
