/*
 * Drives HingeJoint2D through whole physics steps to check its limits, its motor, a pivot fixed to
 * the world and a pivot on another body. A test builds a PhysicsTestWorld, gets a hinged blade
 * from Pointer, steps the world and then reads the pose back from the node and the joint. The
 * angles rest on a fixed step of 0.02 s. Physics state is static, so the class joins the
 * collection that runs one test at a time, and disposing the world resets the engine.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class HingeJointTests
{
    // A pointer hanging from its pivot, its blade below the node's origin.
    private static (Node Node, Rigidbody2D Body, HingeJoint2D Hinge) Pointer(PhysicsTestWorld world, Action<HingeJoint2D> configure, float rotation = 0f)
    {
        var node = world.Add("Pointer", 0f, 1f);
        // Set before the hinge is added, because JointAngle counts from the pose in which the
        // joint was made.
        node.Rotation = rotation;
        var body = node.AddComponent<Rigidbody2D>(b => b.Mass = 0.05f);
        node.AddComponent<BoxCollider2D>(c =>
        {
            // A height of 0.16 centred 0.08 below puts the blade's top edge on the pivot and its
            // tip 0.16 under it.
            c.Size = new Vector2(0.03f, 0.16f);
            c.Offset = new Vector2(0f, -0.08f);
        });
        var hinge = node.AddComponent(configure);
        return (node, body, hinge);
    }

    [Fact]
    public void A_struck_pointer_swings_within_its_limits_and_falls_back_to_rest()
    {
        using var world = new PhysicsTestWorld();
        var (node, body, hinge) = Pointer(world, h =>
        {
            h.UseLimits = true;
            h.LowerAngle = -30f;
            h.UpperAngle = 30f;
        });
        body.AngularDrag = 3f;
        body.LinearDrag = 3f;
        world.Step();
        // The pin takes three quarters of a spin given about the pivot (the blade's centre must move too).
        body.AngularVelocity = 3600f;

        // The quarter left of 3600 is about 900 degrees per second, or 18 degrees a step, so the
        // limit is met within a few steps and the widest angle has to be gathered along the way.
        var widest = 0f;
        for (var i = 0; i < 200; i++)
        {
            world.Step();
            widest = MathF.Max(widest, MathF.Abs(hinge.JointAngle));
            // Checked in each step, since a pin that gave way during the hit could be back in
            // place by the end.
            Assert.Equal(0f, node.Position.X, 2e-3f);
            Assert.Equal(1f, node.Position.Y, 2e-3f);
        }

        Assert.InRange(widest, 28f, 34f); // a hard hit overshoots by a few degrees of slop
        Assert.InRange(hinge.JointAngle, -1f, 1f);
    }

    [Fact]
    public void The_motor_turns_the_pointer_until_the_limit_holds_it()
    {
        using var world = new PhysicsTestWorld();
        // Set after the world is built, as its constructor resets the engine. Without gravity the
        // blade's weight adds no torque and the motor alone decides the angle.
        Physics2D.Gravity = Vector2.Zero;
        var (_, _, hinge) = Pointer(world, h =>
        {
            h.UseMotor = true;
            h.MotorSpeed = 90f;
            h.MaxMotorTorque = 100f;
        }, rotation: 20f);

        world.Step();
        Assert.InRange(hinge.JointAngle, 0f, 2f); // measured from where the joint was made

        // 25 steps in all at 90 degrees per second: 25 * 0.02 * 90 = 45 degrees.
        world.Step(24);
        Assert.Equal(45f, hinge.JointAngle, 1f);
        Assert.Equal(90f, hinge.JointSpeed, 1f);

        hinge.UseLimits = true;
        hinge.LowerAngle = -10f;
        hinge.UpperAngle = 60f;
        // The 15 degrees left take about nine steps; for the rest the limit must hold against the
        // running motor.
        world.Step(50);
        Assert.Equal(60f, hinge.JointAngle, 2f); // the solver lets a limit give by its angular slop
    }

    [Fact]
    public void A_pointer_hinged_to_the_world_moves_along_when_its_node_is_moved()
    {
        using var world = new PhysicsTestWorld();
        var (node, _, hinge) = Pointer(world, _ => { });
        world.Step(5);

        // With no connected body the anchor is a point in the world. It must go along from (0, 1)
        // to (2, 1), or the joint would drag the pointer back.
        node.Position = new Vector3(2f, 1f, 0f);
        world.Step(20);

        Assert.Equal(2f, node.Position.X, 2e-3f);
        Assert.Equal(1f, node.Position.Y, 2e-3f);
        Assert.Equal(new Vector2(2f, 1f), hinge.ConnectedAnchor);
    }

    [Fact]
    public void A_hinge_to_another_body_keeps_the_two_joined()
    {
        using var world = new PhysicsTestWorld();
        var frame = world.Add("Frame", 0f, 0f);
        var frameBody = frame.AddComponent<Rigidbody2D>(b => b.Mass = 4f);
        frame.AddComponent<BoxCollider2D>();
        var (node, _, hinge) = Pointer(world, h =>
        {
            h.Anchor = Vector2.Zero;
        });
        hinge.ConnectedBody = frameBody;
        frameBody.Velocity = new Vector2(3f, 0f);

        world.Step(50);

        // ConnectedAnchor is local to the frame here, so it is turned into a world point before it
        // is compared with the pointer's pivot.
        var anchorOnFrame = frame.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f));
        Assert.Equal(anchorOnFrame.X, node.Position.X, 5e-3f);
        Assert.Equal(anchorOnFrame.Y, node.Position.Y, 5e-3f);
        // Shows that the pair really travelled; two bodies at rest would pass the checks above as
        // well.
        Assert.True(frame.Position.X > 1f);
    }
}
