using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. It belongs to the nearest <see cref="Rigidbody2D"/> on its node
/// or an ancestor, placed where its node sits under the body's node (the pegs on a wheel); without any
/// body it is a fixed collider of its own. Sizes are in the node's local units, scaled with the node.
/// Changes take effect at the next physics step.
/// </summary>
public abstract partial class Collider2D : Component
{
    // Every collider has the same surface: a little friction and no bounce.
    private const float SurfaceFriction = 0.4f;

    private Vector2 offset;
    private bool isTrigger;

    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// A trigger reports overlaps (<see cref="ITriggerHandler2D"/>) and pushes nothing; it adds no mass.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The body this collider belongs to since the last step, or null for a collider of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => hostRigidbody;

    /// <summary>Tells the next step to rebuild the shape.</summary>
    internal void MarkShapeDirty() => shapeDirty = true;
}
