using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Physics;

/// <summary>
/// Puts its node under the physics world: the body moves the node after every step, and moving the
/// node from code teleports the body. Colliders on the node and on its descendants (down to the next
/// body) become the body's shapes. Angles are degrees counter-clockwise, angular velocity is degrees
/// per second (negative turns clockwise), distances are world units.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private bool freezePosition;

    /// <summary>Dynamic (the default), kinematic or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
                return;
            bodyType = value;
            ApplyBodyType();
        }
    }

    /// <summary>Mass in kilograms (1 by default), spread evenly over the body's solid colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive.");
            mass = value;
            massDirty = true;
        }
    }

    /// <summary>Linear velocity of the centre of mass in world units per second.</summary>
    public Vector2 Velocity
    {
        get => body != null ? PhysicsMath.ToNumerics(body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (body != null)
                body.LinearVelocity = PhysicsMath.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive. Setting it wakes the body.</summary>
    public float AngularVelocity
    {
        get
        {
            if (body == null)
                return angularVelocity;
            // The solver keeps radians; hand back the value that was set as long as nothing changed it,
            // so a spin set to -3000 reads -3000 and not a rounded neighbour.
            var rad = body.AngularVelocity;
            return rad == writtenRadians ? angularVelocity : rad * PhysicsMath.RadToDeg;
        }
        set
        {
            angularVelocity = value;
            writtenRadians = value * PhysicsMath.DegToRad;
            if (body != null)
            {
                body.AngularVelocity = writtenRadians;
                // A static body keeps still whatever it is told.
                var actual = body.AngularVelocity;
                if (actual != writtenRadians)
                    angularVelocity = actual * PhysicsMath.RadToDeg;
                writtenRadians = actual;
            }
        }
    }

    /// <summary>
    /// Angular drag: each fixed step of length h multiplies the angular velocity by 1 / (1 + h·drag).
    /// 0.05 by default. It is applied once per fixed step however many sub-steps the step takes.
    /// </summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NonNegative(value);
    }

    /// <summary>How strongly gravity pulls this body: 1 (the default) is full gravity, 0 none.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The gravity scale must be a finite number.");
            gravityScale = value;
            ApplyGravityMode();
        }
    }

    /// <summary>
    /// Holds the body's origin (the node's position) where it is, so the body can only turn about it:
    /// a wheel on a fixed axle. Contacts still turn it. Moving the node from code moves the axle.
    /// </summary>
    public bool FreezePosition
    {
        get => freezePosition;
        set
        {
            freezePosition = value;
            if (value)
                Velocity = Vector2.Zero;
            ApplyGravityMode();
        }
    }

    /// <summary>Whether the body is awake. A sleeping body keeps still until touched, moved or given a velocity.</summary>
    public bool IsAwake
    {
        get => body?.Awake ?? true;
        set
        {
            if (body != null)
                body.Awake = value;
        }
    }

    /// <summary>True while the body takes part in the world (created, active and enabled).</summary>
    public bool IsSimulated => body != null && body.Enabled;

    /// <summary>World position of the body's origin (its node's position). Setting it teleports body and node.</summary>
    public Vector2 Position
    {
        get => body != null ? PhysicsMath.ToNumerics(body.Position) : Flat(Node.Position);
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation in degrees, counter-clockwise, not wrapped. Setting it teleports body and node.</summary>
    public float Rotation
    {
        get => body != null ? body.Rotation * PhysicsMath.RadToDeg : Node.Rotation;
        set => Teleport(Position, value);
    }

    private static float NonNegative(float value) =>
        value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be zero or more.");

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
