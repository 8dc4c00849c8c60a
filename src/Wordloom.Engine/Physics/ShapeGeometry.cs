using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Wordloom.Engine.Physics;

/// <summary>Builds solver shapes from collider outlines and measures them.</summary>
internal static class ShapeGeometry
{
    // Shapes smaller than this (a collider scaled to nothing during a pop-in) are left out.
    private const float MinSize = 1e-4f;
    private const float MinArea = MinSize * MinSize;

    /// <summary>Adds a circle mapped into body space (its radius stretched by the largest scale); one too small or not finite is left out.</summary>
    public static void AddCircle(NVector2 centre, float radius, in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (MapCircle(centre, radius, toBody) is var (c, r))
            shapes.Add(new CircleShape(r, 0f) { Position = c });
    }

    /// <summary>
    /// Moves and sizes a circle already built to the mapping <paramref name="toBody"/>, as <see cref="AddCircle"/>
    /// would make it; false, with the circle untouched, when that circle would be left out.
    /// </summary>
    public static bool ReshapeCircle(CircleShape circle, NVector2 centre, float radius, in Matrix3x2 toBody)
    {
        if (MapCircle(centre, radius, toBody) is not var (c, r))
            return false;
        circle.Radius = r;
        circle.Position = c;
        return true;
    }

    private static (Vector2 Centre, float Radius)? MapCircle(NVector2 centre, float radius, in Matrix3x2 toBody)
    {
        var r = MathF.Abs(radius) * PhysicsMath.MaxStretch(toBody);
        if (!(r >= MinSize) || !float.IsFinite(r))
            return null;
        return (PhysicsMath.ToAether(NVector2.Transform(centre, toBody)), r);
    }

    /// <summary>Adds a polygon outline; a concave or many-sided outline is split into convex pieces.</summary>
    public static void AddPolygon(ReadOnlySpan<NVector2> outline, in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (outline.Length < 3)
            return;
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline)
        {
            var q = NVector2.Transform(p, toBody);
            if (!float.IsFinite(q.X) || !float.IsFinite(q.Y))
                return;
            vertices.Add(PhysicsMath.ToAether(q));
        }
        if (MathF.Abs(vertices.GetSignedArea()) < MinArea)
            return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, 0f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= MinArea)
                shapes.Add(new PolygonShape(piece, 0f));
    }

    /// <summary>Smallest width: a circle's diameter, a convex polygon's least distance between parallel supporting lines.</summary>
    public static float Thickness(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return 2f * circle.Radius;
            case PolygonShape polygon:
                {
                    var vertices = polygon.Vertices;
                    var least = float.PositiveInfinity;
                    for (var i = 0; i < vertices.Count; i++)
                    {
                        var a = vertices[i];
                        var edge = vertices.NextVertex(i) - a;
                        var length = edge.Length();
                        if (length <= 0f)
                            continue;
                        var widest = 0f;
                        foreach (var v in vertices)
                        {
                            var d = MathF.Abs(Cross(edge, v - a)) / length;
                            widest = MathF.Max(widest, d);
                        }
                        least = MathF.Min(least, widest);
                    }
                    return least + 2f * polygon.Radius;
                }
            default:
                return float.PositiveInfinity;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
