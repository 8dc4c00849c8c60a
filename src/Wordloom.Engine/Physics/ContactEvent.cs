using System.Numerics;

namespace Wordloom.Engine.Physics;

/// <summary>
/// One begin or end of touching between two colliders, recorded during a step and delivered after it.
/// <see cref="Normal"/> points from A to B; <see cref="RelativeVelocity"/> is B's velocity relative to A.
/// </summary>
internal readonly record struct ContactEvent(
    bool IsEnter,
    bool IsTrigger,
    Collider2D A,
    Rigidbody2D? BodyA,
    Collider2D B,
    Rigidbody2D? BodyB,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity);
