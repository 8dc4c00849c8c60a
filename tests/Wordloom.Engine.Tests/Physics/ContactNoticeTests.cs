/*
 * Tests which contact notices nodes receive, how often and in what order, as colliders land,
 * overlap, change size, hide or are destroyed. Most tests take a ground and a ball from
 * GroundAndBall, attach ContactRecorders before the first step, run the world and compare the
 * whole list of notices, so a repeated or missing one fails. Physics2D is static state shared by
 * the tests, so the class belongs to the physics collection, whose tests do not run in parallel
 * with each other.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class ContactNoticeTests
{
    /// <summary>
    /// The ground's box is 1 high and centred on 0, so its top is at 0.5, and a ball of radius 0.5
    /// rests with its centre at 1. Starting at 3, the ball falls 2 units before it touches. Without
    /// a body of its own the ground is a bare collider.
    /// </summary>
    private static (Node Ground, Node Ball) GroundAndBall(PhysicsTestWorld world, bool groundHasBody, bool groundIsTrigger = false)
    {
        var ground = world.Add("Ground", 0f, 0f);
        if (groundHasBody)
            ground.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        ground.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(10f, 1f);
            c.IsTrigger = groundIsTrigger;
        });
        var ball = world.Add("Ball", 0f, 3f);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        return (ground, ball);
    }

    [Theory]
    [InlineData(false)] // a collider with no body of its own is fixed in place
    [InlineData(true)]  // a static body
    public void A_falling_ball_lands_on_the_ground_and_both_are_told_once(bool groundHasBody)
    {
        using var world = new PhysicsTestWorld();
        var (ground, ball) = GroundAndBall(world, groundHasBody);
        var onGround = ground.AddComponent<ContactRecorder>();
        var onBall = ball.AddComponent<ContactRecorder>();

        // Three seconds: the fall takes about 0.64 s, and the rest lets the ball settle and would
        // reveal repeated notices.
        world.Step(150);

        Assert.Equal(1f, ball.Position.Y, 0.02f);
        Assert.Equal(["enter:Ground"], onBall.Notices);
        Assert.Equal(["enter:Ball"], onGround.Notices);
        var hit = onBall.Enters[0];
        Assert.Same(ground.GetComponent<BoxCollider2D>(), hit.Collider);
        // Each side sees the hit from its own view: Collider is the other party's and OwnCollider
        // is the receiver's.
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OwnCollider);
        Assert.Equal(0f, hit.Normal.X, 1e-3f);
        Assert.Equal(1f, hit.Normal.Y, 1e-3f);   // pushes the ball up, away from the ground
        Assert.Equal(0.5f, hit.Point.Y, 0.05f);
        // A fall of 2 units ends at about 6.3 units a second, so 3 leaves a wide margin while
        // still proving the sign.
        Assert.True(hit.RelativeVelocity.Y > 3f); // the ground comes up at the falling ball
        // The ground is told of the same contact with the normal turned round.
        Assert.Equal(-1f, onGround.Enters[0].Normal.Y, 1e-3f);
    }

    [Fact]
    public void A_trigger_reports_entry_and_exit_and_stops_nothing()
    {
        using var world = new PhysicsTestWorld();
        var (ground, ball) = GroundAndBall(world, groundHasBody: false, groundIsTrigger: true);
        var onGround = ground.AddComponent<ContactRecorder>();
        var onBall = ball.AddComponent<ContactRecorder>();

        world.Step(100);

        // Below -1 the ball no longer overlaps the box, so by -2 the exit is due as well as the
        // entry.
        Assert.True(ball.Position.Y < -2f);
        Assert.Equal(["trigger-enter:Ball", "trigger-exit:Ball"], onGround.Notices);
        Assert.Equal(["trigger-enter:Ground", "trigger-exit:Ground"], onBall.Notices);
    }

    [Fact]
    public void Notices_reach_the_body_node_of_a_child_collider_and_skip_disabled_handlers()
    {
        using var world = new PhysicsTestWorld();
        var (_, ball) = GroundAndBall(world, groundHasBody: false);
        // With the ball's own collider off, only the child's can touch the ground, so the ball's
        // notice must have come through its body.
        ball.GetComponent<CircleCollider2D>()!.Enabled = false;
        var foot = world.Add("Foot", 0f, -0.5f, ball);
        foot.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        var onBody = ball.AddComponent<ContactRecorder>();
        var onFoot = foot.AddComponent<ContactRecorder>();
        var switchedOff = foot.AddComponent<ContactRecorder>(r => r.Enabled = false);

        world.Step(150);

        Assert.Equal(["enter:Ground"], onBody.Notices);
        Assert.Equal(["enter:Ground"], onFoot.Notices);
        Assert.Empty(switchedOff.Notices);
        // Ground top 0.5, plus the foot's radius 0.1, plus the 0.5 by which the foot hangs below
        // the ball's centre.
        Assert.Equal(1.1f, ball.Position.Y, 0.02f); // resting on the foot
    }

    [Fact]
    public void Reshaping_a_collider_in_contact_reports_nothing_new()
    {
        using var world = new PhysicsTestWorld();
        var (ground, ball) = GroundAndBall(world, groundHasBody: false);
        var onBall = ball.AddComponent<ContactRecorder>();
        world.Step(150);

        // Only the width changes, here and in the scaling below, so the top stays at 0.5 and the
        // ball remains in touch. Losing the contact while the shape changes would add an exit and
        // a second enter.
        ground.GetComponent<BoxCollider2D>()!.Size = new Vector2(12f, 1f);
        world.Step(5);
        ground.LocalScale = new Vector3(1.1f, 1f, 1f);
        world.Step(5);

        Assert.Equal(["enter:Ground"], onBall.Notices);
    }

    [Fact]
    public void A_circle_under_a_growing_parent_changes_in_place_keeps_its_contact_and_meets_what_its_new_size_reaches()
    {
        // A dialog popping in grows its pegs frame after frame, with the world running.
        using var world = new PhysicsTestWorld();
        var dialog = world.Add("Dialog", 0f, 0f);
        world.Add("Peg", 0f, 0f, dialog).AddComponent<CircleCollider2D>(c => c.Radius = 1f);
        // Scales the dialog in 25 even stages that end at the target; from 0.5 to 1 the first is
        // 0.52. It does not step the world itself, so the callback has to.
        void GrowTo(float from, float to, Action<int>? measure = null)
        {
            for (var step = 1; step <= 25; step++)
            {
                var scale = from + ((to - from) * step / 25f);
                dialog.LocalScale = new Vector3(scale, scale, 1f);
                measure?.Invoke(step);
            }
        }

        // Alone, the growing peg makes nothing: no fixture is made again.
        long allocated = 0;
        GrowTo(0.5f, 1f, step =>
        {
            // Taken after the scale is set, so only the step is measured. The counter covers the
            // current thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            // The first two steps are left out of the sum, as first-time work may still allocate
            // there.
            if (step > 2)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, allocated);

        var ball = world.Add("Ball", 0f, 3f);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        var onBall = ball.AddComponent<ContactRecorder>();
        world.Step(150);
        // The peg's radius of 1 plus the ball's 0.25; after growing to 1.5 the same sum gives
        // 1.75.
        Assert.Equal(1.25f, ball.Position.Y, 0.02f);

        // With the ball asleep on it, the peg grows under it and lifts it, in one contact throughout.
        GrowTo(1f, 1.5f, _ => world.Step());
        world.Step(150);
        Assert.Equal(1.75f, ball.Position.Y, 0.02f);
        // A single enter with no exit shows that the contact lasted through all the stages of
        // growth.
        Assert.Equal(["enter:Peg"], onBall.Notices);
    }

    [Fact]
    public void A_destroyed_node_leaves_the_world_and_its_contacts_end()
    {
        using var world = new PhysicsTestWorld();
        var (ground, ball) = GroundAndBall(world, groundHasBody: true);
        var onBall = ball.AddComponent<ContactRecorder>();
        world.Step(150);
        // Counted once the ball has landed, so the later difference of one is the ground's body
        // alone.
        var bodies = Physics2D.BodyCount;

        Node.Destroy(ground);
        world.Step(50);

        Assert.Equal(bodies - 1, Physics2D.BodyCount);
        // The exit still names the ground, so the notice has to carry a usable node after its
        // destruction.
        Assert.Equal(["enter:Ground", "exit:Ground"], onBall.Notices);
        Assert.True(ball.Position.Y < 0f);
    }

    [Fact]
    public void A_hidden_body_stops_taking_part_and_returns_when_shown()
    {
        using var world = new PhysicsTestWorld();
        var (ground, ball) = GroundAndBall(world, groundHasBody: false);
        var onGround = ground.AddComponent<ContactRecorder>();
        world.Step(150);

        ball.SetActive(false);
        world.Step(10);
        // Ten steps of gravity leave the ball where it was, because a hidden body is not
        // simulated.
        Assert.Equal(1f, ball.Position.Y, 0.02f);
        Assert.False(ball.GetComponent<Rigidbody2D>()!.IsSimulated);

        // Moved while hidden: the ball must come back at this new place and fall again, which
        // gives the second enter.
        ball.Position = new Vector3(0f, 3f, 0f);
        ball.SetActive(true);
        world.Step(150);

        Assert.Equal(["enter:Ball", "exit:Ball", "enter:Ball"], onGround.Notices);
        Assert.Equal(1f, ball.Position.Y, 0.02f);
    }

    [Fact]
    public void Reset_empties_the_world()
    {
        using var world = new PhysicsTestWorld();
        GroundAndBall(world, groundHasBody: true);
        world.Step();
        // The count is read after a step, with one body for the ground and one for the ball.
        Assert.Equal(2, Physics2D.BodyCount);

        Physics2D.Reset();

        Assert.Equal(0, Physics2D.BodyCount);
        Assert.Equal(Physics2D.DefaultGravity, Physics2D.Gravity);
    }
}
