using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Wordloom.Engine.Physics;

/// <summary>
/// A polygon collider from an outline of points in the node's local units, in either winding.
/// Concave outlines and outlines of more than eight points are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The outline, shifted by <see cref="Collider2D.Offset"/>. The array is copied both ways.</summary>
    public Vector2[] Points
    {
        get => [.. points];
        set
        {
            points = [.. value];
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (points.Length < 3)
            return;
        var offset = Offset;
        var outline = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            outline[i] = points[i] + offset;
        ShapeGeometry.AddPolygon(outline, toBody, shapes);
    }
}
