using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Physics;

/// <summary>A contact as one of its two colliders sees it; the "other" side is the one it touched.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D own, Rigidbody2D? ownBody, Collider2D other, Rigidbody2D? otherBody,
        Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        OwnCollider = own;
        OwnRigidbody = ownBody;
        Collider = other;
        Rigidbody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The other collider's body, or null for a collider without a <see cref="Rigidbody2D"/>.</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The node of the other collider (a peg, not the wheel it belongs to).</summary>
    public Node Node => Collider.Node;

    /// <summary>The receiving side's collider.</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>The receiving side's body, or null for a collider without a <see cref="Rigidbody2D"/>.</summary>
    public Rigidbody2D? OwnRigidbody { get; }

    /// <summary>Where the two touch in world units (when they start touching; zero when they part).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from the other collider towards the receiving one (zero when they part).</summary>
    public Vector2 Normal { get; }

    /// <summary>The other side's velocity at the contact point relative to the receiving side's, in world units per second.</summary>
    public Vector2 RelativeVelocity { get; }
}
