/*
 * Keeps one solver revolute joint in line with the component's settings. Sync drops the joint when
 * a body it needs is missing, rebuilds it when a body or anchor differs from the values Build
 * noted in the built fields, and then lets Apply copy motor and limit settings onto the live
 * joint. Both bodies must exist before Sync runs. Disabling or destroying the component removes
 * the joint, and a later Sync makes a new one.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Wordloom.Engine.Physics;

public sealed partial class HingeJoint2D
{
    private RevoluteJoint? joint;
    private Rigidbody2D? builtOwner;
    private Rigidbody2D? builtConnected;
    private Vector2 builtAnchor;
    private Vector2 builtConnectedAnchor;
    private bool builtAuto;

    /// <inheritdoc />
    protected internal override void Awake() => Physics2D.Register(this);

    /// <inheritdoc />
    protected internal override void OnEnable() => Physics2D.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RemoveJoint();

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        RemoveJoint();
        Physics2D.Unregister(this);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // Only the references are dropped: the joint belongs to the component this was copied
        // from, and RemoveJoint would take it out of the world.
        joint = null;
        builtOwner = null;
        builtConnected = null;
    }

    internal void ForgetSimulation()
    {
        RemoveJoint();
    }

    /// <summary>Before a step (after the bodies): make, remake or drop the solver joint; copy the settings over.</summary>
    internal void Sync()
    {
        var owner = Node.GetComponent<Rigidbody2D>();
        // A destroyed body counts as null here, yet ConnectedBody itself is still set, so the test
        // below removes the joint instead of pinning this body to the world.
        var connected = ConnectedBody is { IsDestroyed: false } c ? c : null;
        if (!IsActiveAndEnabled || owner?.Body == null || (ConnectedBody != null && connected?.Body == null))
        {
            RemoveJoint();
            return;
        }
        var bodyA = connected?.Body ?? Physics2D.Ground;
        var bodyB = owner.Body;
        // ConnectedAnchor is compared only in manual mode, as Build overwrites it in automatic
        // mode. After a teleport, a joint kept to the old world point would pull the body back.
        if (joint != null
            && (joint.BodyA != bodyA || joint.BodyB != bodyB || builtOwner != owner || builtConnected != connected
                || builtAnchor != Anchor || builtAuto != AutoConfigureConnectedAnchor
                || (!builtAuto && builtConnectedAnchor != ConnectedAnchor)
                || (builtAuto && connected == null && owner.TeleportedThisStep)))
            RemoveJoint();
        if (joint == null)
            Build(owner, connected, bodyA, bodyB);
        Apply(joint!);
    }

    private void Build(Rigidbody2D owner, Rigidbody2D? connected, Body bodyA, Body bodyB)
    {
        // Body space carries no node scale, so it is multiplied in: anchor (0.5, 0) at scale (2,
        // 1) becomes (1, 0).
        var localB = PhysicsMath.ToAether(Scaled(Anchor, owner));
        if (AutoConfigureConnectedAnchor)
        {
            var world = bodyB.GetWorldPoint(localB);
            var localA = bodyA.GetLocalPoint(world);
            ConnectedAnchor = connected == null ? PhysicsMath.ToNumerics(world) : Unscaled(PhysicsMath.ToNumerics(localA), connected);
            joint = new RevoluteJoint(bodyA, bodyB, localA, localB, useWorldCoordinates: false);
        }
        else
        {
            var localA = connected == null
                ? PhysicsMath.ToAether(ConnectedAnchor)
                : PhysicsMath.ToAether(Scaled(ConnectedAnchor, connected));
            joint = new RevoluteJoint(bodyA, bodyB, localA, localB, useWorldCoordinates: false);
        }
        joint.CollideConnected = EnableCollision;
        Physics2D.World.Add(joint);
        builtOwner = owner;
        builtConnected = connected;
        builtAnchor = Anchor;
        // Read after the automatic branch has written it, so switching to manual later compares
        // against the computed point.
        builtConnectedAnchor = ConnectedAnchor;
        builtAuto = AutoConfigureConnectedAnchor;
    }

    // The solver wakes both bodies whenever a joint setting is written, so only changes are written:
    // a pointer resting against a peg may then fall asleep with the wheel.
    private void Apply(RevoluteJoint j)
    {
        if (j.CollideConnected != EnableCollision)
            j.CollideConnected = EnableCollision;
        if (j.MotorEnabled != UseMotor)
            j.MotorEnabled = UseMotor;
        var speed = MotorSpeed * PhysicsMath.DegToRad;
        if (j.MotorSpeed != speed)
            j.MotorSpeed = speed;
        // A negative torque counts as zero.
        var torque = Math.Max(0f, MaxMotorTorque);
        if (j.MaxMotorTorque != torque)
            j.MaxMotorTorque = torque;
        // Swapped limits are put in order: 30 and -10 become -10 to 30, in radians.
        var lower = MathF.Min(LowerAngle, UpperAngle) * PhysicsMath.DegToRad;
        var upper = MathF.Max(LowerAngle, UpperAngle) * PhysicsMath.DegToRad;
        if (j.LowerLimit != lower || j.UpperLimit != upper)
            j.SetLimits(lower, upper);
        if (j.LimitEnabled != UseLimits)
            j.LimitEnabled = UseLimits;
    }

    private void RemoveJoint()
    {
        // World is null once the joint has already left it, as when the library removes a body
        // along with its joints.
        if (joint != null && joint.World != null)
            joint.World.Remove(joint);
        joint = null;
        builtOwner = null;
        builtConnected = null;
    }

    private static Vector2 Scaled(Vector2 local, Rigidbody2D body)
    {
        var s = body.Node.LossyScale;
        return new Vector2(local.X * s.X, local.Y * s.Y);
    }

    private static Vector2 Unscaled(Vector2 bodySpace, Rigidbody2D body)
    {
        var s = body.Node.LossyScale;
        // An axis scaled to zero cannot be undone and gives 0 instead of an infinite or NaN
        // anchor.
        return new Vector2(s.X == 0f ? 0f : bodySpace.X / s.X, s.Y == 0f ? 0f : bodySpace.Y / s.Y);
    }
}
