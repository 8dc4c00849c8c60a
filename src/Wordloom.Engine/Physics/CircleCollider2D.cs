using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Wordloom.Engine.Physics;

/// <summary>A circle collider; under a stretched node the radius follows the larger stretch.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in the node's local units (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
                return;
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeGeometry.AddCircle(Offset, radius, toBody, shapes);

    internal override bool ReshapeInPlace(in Matrix3x2 toBody, IReadOnlyList<Fixture> fixtures) =>
        fixtures.Count == 1 && fixtures[0].Shape is CircleShape circle && ShapeGeometry.ReshapeCircle(circle, Offset, radius, toBody);
}
