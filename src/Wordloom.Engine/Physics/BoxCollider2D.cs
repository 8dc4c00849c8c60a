/*
 * Turns a size and an offset into four corners for the solver; a change to the size only marks the
 * shape dirty, and the polygon is made when BuildShapes next runs.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Wordloom.Engine.Physics;

/// <summary>A rectangle collider centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the node's local units (1 × 1 by default).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var half = size * 0.5f;
        var c = Offset;
        // Counter-clockwise in local space: size (2, 1) at offset zero gives (-1, -0.5), (1,
        // -0.5), (1, 0.5), (-1, 0.5).
        ReadOnlySpan<Vector2> corners =
        [
            new(c.X - half.X, c.Y - half.Y),
            new(c.X + half.X, c.Y - half.Y),
            new(c.X + half.X, c.Y + half.Y),
            new(c.X - half.X, c.Y + half.Y),
        ];
        ShapeGeometry.AddPolygon(corners, toBody, shapes);
    }
}
