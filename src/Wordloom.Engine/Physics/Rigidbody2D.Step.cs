using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Physics;

public sealed partial class Rigidbody2D
{
    /// <summary>Ahead of a step: mass, teleports from moved nodes, the axle pin and drag.</summary>
    internal void PrepareStep(float deltaTime)
    {
        if (body == null || !body.Enabled)
            return;
        if (massDirty)
            UpdateMass();
        FollowNode();
        UpdatePin();

        var dynamic = bodyType == RigidbodyType2D.Dynamic;
        if (dynamic && body.Awake)
        {
            if (angularDrag > 0f)
                body.AngularVelocity *= 1f / (1f + deltaTime * angularDrag);
        }
        if (freezePosition && pin == null && bodyType == RigidbodyType2D.Kinematic)
            body.LinearVelocity = AVector2.Zero;
    }

    private void FollowNode()
    {
        var p = Node.Position;
        var r = Node.Rotation;
        if (p.X == syncedNodePosition.X && p.Y == syncedNodePosition.Y && r == syncedNodeRotation)
            return;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(r))
            return;
        body!.SetTransform(new AVector2(p.X, p.Y), r * PhysicsMath.DegToRad);
        RecordSync();
        if (pin != null)
            pin.LocalAnchorA = body.Position;
    }

    private void UpdatePin()
    {
        var wanted = freezePosition && bodyType == RigidbodyType2D.Dynamic;
        if (!wanted)
        {
            if (pin != null)
            {
                Physics2D.World.Remove(pin);
                pin = null;
            }
            return;
        }
        if (pin != null)
            return;
        // A revolute joint to the ground gives contacts the right lever: a peg that strikes the
        // pointer only slows the turn. The origin is also put back exactly after every sub-step.
        pin = new RevoluteJoint(Physics2D.Ground, body!, body!.Position, useWorldCoordinates: true);
        Physics2D.World.Add(pin);
        body.LinearVelocity = AVector2.Zero;
    }

    /// <summary>How far the fastest point of the body may travel in a step of <paramref name="deltaTime"/>.</summary>
    internal float TravelBound(float deltaTime)
    {
        if (body == null || !body.Enabled || !body.Awake || bodyType == RigidbodyType2D.Static)
            return 0f;
        var speed = body.LinearVelocity.Length() + MathF.Abs(body.AngularVelocity) * extent;
        return speed * deltaTime;
    }

    internal void BeforeSubStep()
    {
        if (body == null || !body.Enabled || bodyType != RigidbodyType2D.Dynamic)
            return;
        if (!freezePosition && gravityScale != 1f && gravityScale != 0f && body.Awake)
            body.ApplyForce(PhysicsMath.ToAether(Physics2D.Gravity * (gravityScale * body.Mass)));
    }

    internal void AfterSubStep()
    {
        if (pin == null || body == null)
            return;
        var anchor = pin.LocalAnchorA;
        if (body.Position != anchor)
            body.SetTransform(anchor, body.Rotation);
    }

    /// <summary>After a step: the node follows the body.</summary>
    internal void FinishStep()
    {
        if (body == null || !body.Enabled)
            return;
        if (bodyType == RigidbodyType2D.Static)
            return;
        var moved = body.Position != syncedBodyPosition;
        var turned = body.Rotation != syncedBodyAngle;
        if (moved || turned)
            WriteNode(moved, turned);
    }
}
