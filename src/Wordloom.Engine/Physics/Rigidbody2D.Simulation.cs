using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Physics;

public sealed partial class Rigidbody2D
{
    private Body? body;
    private RevoluteJoint? pin;
    private bool massDirty = true;
    private float writtenRadians = float.NaN;
    private float extent;

    // The node pose as it read right after the last sync: a different pose means code moved the node.
    private Vector2 syncedNodePosition;
    private float syncedNodeRotation;
    private AVector2 syncedBodyPosition;
    private float syncedBodyAngle;


    internal Body? Body => body;

    internal void MarkMassDirty() => massDirty = true;

    /// <inheritdoc />
    protected internal override void Awake() => EnsureBody();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        EnsureBody();
        body!.Enabled = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (body != null)
            body.Enabled = false;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        ForgetSimulation();
        Physics2D.Unregister(this);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // A copy of a live body starts without the original's solver objects.
        body = null;
        pin = null;
        massDirty = true;
        writtenRadians = float.NaN;
    }

    private void EnsureBody()
    {
        if (body != null)
            return;
        Physics2D.Register(this);
        var position = Node.Position;
        var rotation = Node.Rotation;
        body = Physics2D.World.CreateBody(new AVector2(position.X, position.Y), rotation * PhysicsMath.DegToRad, ToSolver(bodyType));
        body.Tag = this;
        body.Enabled = false;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.SleepingAllowed = true;
        body.LinearVelocity = PhysicsMath.ToAether(freezePosition ? Vector2.Zero : velocity);
        body.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
        writtenRadians = body.AngularVelocity;
        ApplyGravityMode();
        massDirty = true;
        RecordSync();
    }

    /// <summary>Removes the body (and with it its fixtures and joints) from the world.</summary>
    internal void ForgetSimulation()
    {
        if (body != null)
        {
            velocity = PhysicsMath.ToNumerics(body.LinearVelocity);
            angularVelocity = body.AngularVelocity * PhysicsMath.RadToDeg;
            if (body.World != null)
                body.World.Remove(body);
        }
        body = null;
        pin = null;
    }

    private static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private void ApplyBodyType()
    {
        if (body == null)
            return;
        body.BodyType = ToSolver(bodyType);
        massDirty = true;
    }

    private void ApplyGravityMode()
    {
        // Full gravity comes from the world; any other scale is added as a force in each sub-step.
        if (body != null)
            body.IgnoreGravity = freezePosition || gravityScale != 1f;
    }

    private void Teleport(Vector2 position, float rotation)
    {
        if (body == null)
        {
            Node.Position = new Vector3(position, Node.Position.Z);
            Node.Rotation = rotation;
            return;
        }
        body.SetTransform(PhysicsMath.ToAether(position), rotation * PhysicsMath.DegToRad);
        WriteNode(moved: true, turned: true);
        if (pin != null)
            pin.LocalAnchorA = body.Position;
    }

    private void RecordSync()
    {
        var p = Node.Position;
        syncedNodePosition = new Vector2(p.X, p.Y);
        syncedNodeRotation = Node.Rotation;
        syncedBodyPosition = body!.Position;
        syncedBodyAngle = body.Rotation;
    }

    private void WriteNode(bool moved, bool turned)
    {
        var node = Node;
        // Under a parent scaled to nothing (a dialog popping in from zero) no local position maps to
        // the body's place; the node waits until the parent has a size again.
        if (node.Parent is { } parent && (parent.LossyScale.X == 0f || parent.LossyScale.Y == 0f))
            return;
        if (moved)
        {
            var p = body!.Position;
            node.Position = new Vector3(p.X, p.Y, node.Position.Z);
        }
        if (turned)
            node.Rotation = body!.Rotation * PhysicsMath.RadToDeg;
        RecordSync();
    }
}
