using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Physics;

/// <summary>
/// Pins the body on this node to another body or to a fixed point of the world, about which it may
/// turn: a pointer that swings when a peg strikes it. A motor can drive or hold the turn (with the
/// limits, a pointer that flicks back), limits bound it. Angles are degrees, speeds degrees per second.
/// Needs a <see cref="Rigidbody2D"/> on the same node; changes take effect at the next step.
/// </summary>
public sealed partial class HingeJoint2D : Component
{
    /// <summary>The body hinged to, or null for a fixed point of the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>The hinge point in this node's local units (the node's origin by default).</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>
    /// The hinge point on the connected body in its node's local units, or in world units without a
    /// connected body. Filled in from <see cref="Anchor"/> when the joint is made while
    /// <see cref="AutoConfigureConnectedAnchor"/> is set.
    /// </summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>
    /// Work out <see cref="ConnectedAnchor"/> from where <see cref="Anchor"/> lies (true by default).
    /// Hinged to the world, the hinge point then also moves along when the node is moved by code.
    /// </summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Whether the two hinged bodies collide with each other (false by default).</summary>
    public bool EnableCollision { get; set; }

    /// <summary>Whether the motor runs.</summary>
    public bool UseMotor { get; set; }

    /// <summary>The speed the motor drives this body at relative to the other, degrees per second, counter-clockwise.</summary>
    public float MotorSpeed { get; set; }

    /// <summary>Most torque the motor may use, in newton-metres.</summary>
    public float MaxMotorTorque { get; set; } = 10000f;

    /// <summary>Whether <see cref="LowerAngle"/> and <see cref="UpperAngle"/> bound the turn.</summary>
    public bool UseLimits { get; set; }

    /// <summary>Least <see cref="JointAngle"/> allowed, in degrees.</summary>
    public float LowerAngle { get; set; }

    /// <summary>Greatest <see cref="JointAngle"/> allowed, in degrees.</summary>
    public float UpperAngle { get; set; }

    /// <summary>
    /// How far this body has turned relative to the connected one (or the world) since the joint was
    /// made, degrees counter-clockwise.
    /// </summary>
    public float JointAngle => joint != null ? joint.JointAngle * PhysicsMath.RadToDeg : 0f;

    /// <summary>The speed of that turn in degrees per second.</summary>
    public float JointSpeed => joint != null ? joint.JointSpeed * PhysicsMath.RadToDeg : 0f;
}
