/*
 * Tests how bodies move: drag, gravity, teleports from code, frozen and scaled bodies, mass and
 * repeatability. Each test builds its own PhysicsTestWorld, sets up nodes and components, advances
 * it with Step and then reads the node or body back. The expected numbers rest on a step of 0.02
 * s, so 50 steps make one second. The shared collection keeps these tests from running at the same
 * time as others in it.
 */
using System.Numerics;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class BodyMotionTests
{
    [Fact]
    public void Angular_drag_slows_a_spin_once_per_step_and_brings_it_to_rest()
    {
        using var world = new PhysicsTestWorld();
        var wheel = new TestWheel(world);
        wheel.Body.AngularDrag = 2f;
        wheel.Body.AngularVelocity = -3000f;
        Assert.Equal(-3000f, wheel.Body.AngularVelocity);

        // One step with drag 2 divides the spin by 1 + 0.02 · 2 = 1.04, so -3000 becomes about
        // -2884.6.
        world.Step();
        // The same factor whatever the number of sub-steps the fast step took.
        Assert.Equal(-3000f / (1f + 0.02f * 2f), wheel.Body.AngularVelocity, 0.01f);

        var previous = wheel.Body.AngularVelocity;
        // Dividing by 1.04 only nears zero, passing below 1 after about 205 steps, so an exact
        // stop needs the body to fall asleep. The limit of 2000 ends the loop if it never does,
        // and the check after the loop then fails.
        for (var i = 0; i < 2000 && wheel.Body.IsAwake; i++)
        {
            world.Step();
            // The spin is negative, so slowing down means rising towards zero; the next check
            // catches a spin that overshoots and reverses.
            Assert.True(wheel.Body.AngularVelocity >= previous);
            Assert.True(wheel.Body.AngularVelocity <= 0f);
            previous = wheel.Body.AngularVelocity;
        }
        Assert.False(wheel.Body.IsAwake);
        Assert.Equal(0f, wheel.Body.AngularVelocity);
        var rest = wheel.Node.Rotation;
        world.Step(20);
        Assert.Equal(rest, wheel.Node.Rotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        using var world = new PhysicsTestWorld();
        var node = world.Add("Ball", 0f, 0f);
        node.AddComponent<Rigidbody2D>(b => b.GravityScale = scale);
        node.AddComponent<CircleCollider2D>();

        world.Step(50);

        // One second: v = g·s·t exactly; the drop lies between the exact fall and plain steps of
        // 0.02 s (sub-steps bring it closer to the exact one).
        Assert.Equal(-9.81f * scale, node.GetComponent<Rigidbody2D>()!.Velocity.Y, 0.01f);
        var exact = -9.81f * scale / 2f;
        // Plain stepping updates the speed first, so step n drops g·s·0.02²·n, and 1 + … + 50 = 50
        // · 51 / 2 = 1275. At scale 1 this gives -5.003 against the exact -4.905, which makes it
        // the lower bound. At scale 0 both bounds are 0 and only the tolerance is left.
        var coarse = -9.81f * scale * 0.02f * 0.02f * 50f * 51f / 2f;
        Assert.InRange(node.Position.Y, coarse - 1e-3f, exact + 1e-3f);
    }

    [Fact]
    public void Moving_nodes_from_code_teleports_their_bodies()
    {
        using var world = new PhysicsTestWorld();
        var dialog = world.Add("Dialog", 0f, 0f);
        var platform = world.Add("Platform", 1f, 1f, dialog);
        // Gravity does not pull a kinematic body, so any change of place here comes from moving
        // the nodes.
        var body = platform.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        platform.AddComponent<BoxCollider2D>();
        world.Step();

        platform.Position = new Vector3(2f, 3f, 5f);
        platform.Rotation = 30f;
        world.Step();
        Assert.Equal(new Vector2(2f, 3f), body.Position);
        Assert.Equal(30f, body.Rotation, 1e-4f);
        // The simulation is flat, so writing the body's place back must leave the node's depth
        // alone.
        Assert.Equal(5f, platform.Position.Z);

        // A parent that slides (a dialog coming in) carries the body along.
        dialog.LocalPosition = new Vector3(-1f, 0f, 0f);
        world.Step();
        // The platform keeps its local x of 2, and the parent moved to -1, giving 1.
        Assert.Equal(1f, body.Position.X, 1e-5f);
    }

    [Fact]
    public void A_frozen_body_keeps_its_place_when_struck()
    {
        using var world = new PhysicsTestWorld();
        var wheel = new TestWheel(world);
        // The ball falls 0.1 to the side of the wheel's centre, so its hit can turn the wheel as
        // well as push it.
        var ball = world.Add("Ball", 0.1f, 1.5f);
        ball.AddComponent<Rigidbody2D>(b => b.Mass = 5f);
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);

        world.Step(100);

        Assert.Equal(Vector2.Zero, wheel.Body.Position);
        Assert.NotEqual(0f, wheel.Node.Rotation); // the off-centre hit turned it
    }

    [Fact]
    public void A_parent_scaled_to_nothing_leaves_its_bodies_sound()
    {
        // A dialog that pops in grows from scale zero while its bodies already live.
        using var world = new PhysicsTestWorld();
        var dialog = world.Add("Dialog", 0f, 0f);
        dialog.LocalScale = Vector3.Zero;
        var ball = world.Add("Ball", 0f, 100f, dialog);
        ball.AddComponent<Rigidbody2D>();
        var collider = ball.AddComponent<CircleCollider2D>(c => c.Radius = 20f);

        world.Step(10);
        // Turning a world position into a local one divides by the parent's scale, which is zero
        // here and could leave infinity or NaN in the node for good.
        Assert.True(float.IsFinite(ball.LocalPosition.Y));
        Assert.False(collider.HasFixtures); // no shape of zero size

        dialog.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        world.Step(10);
        Assert.True(float.IsFinite(ball.Position.Y));
        // At scale 0.01 the local height of 100 is a world height of 1, so anything lower shows
        // that the ball fell once it had a size.
        Assert.True(ball.Position.Y < 1f);
        Assert.True(collider.HasFixtures);
    }

    [Fact]
    public void Mass_is_spread_over_the_solid_colliders()
    {
        using var world = new PhysicsTestWorld();
        var node = world.Add("Crate", 0f, 0f);
        var body = node.AddComponent<Rigidbody2D>(b => b.Mass = 2.5f);
        node.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(2f, 1f));
        // This trigger covers about 28 square units against the box's 2, so giving it a share of
        // the mass would be plain to see.
        node.AddComponent<CircleCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 3f;
        });

        world.Step();

        // Reads the mass from the underlying physics body, where it results from the colliders,
        // and not the value set on the component.
        Assert.Equal(2.5f, body.Body!.Mass, 1e-4f);
    }

    [Fact]
    public void The_same_spin_gives_the_same_final_angle()
    {
        // Builds and disposes a whole world, so the second run can match only if nothing carries
        // over from the first. The ball lands off centre and disturbs the spin, which brings
        // contacts into the comparison.
        static float Run()
        {
            using var world = new PhysicsTestWorld();
            var wheel = new TestWheel(world);
            wheel.Body.AngularDrag = 0.8f;
            var ball = world.Add("Ball", 0.2f, 1.2f);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
            wheel.Body.AngularVelocity = -2500f;
            world.Step(400);
            return wheel.Node.Rotation;
        }

        var first = Run();
        // Compared without a tolerance: the two angles must be the same float.
        Assert.Equal(first, Run());
    }
}
