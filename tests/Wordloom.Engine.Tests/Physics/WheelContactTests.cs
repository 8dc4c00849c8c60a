/*
 * Checks that a wheel spun by a Spinner meets the pointer with each of its pegs, even when the rim
 * travels several gaps in one physics step. TestWheel builds the wheel and the trigger pointer,
 * whose ContactRecorder keeps the enter and exit notices in order for the tests to count. Other
 * tests cap or read the number of sub-steps in Physics2D, to show when a step is divided and that
 * the wheel turns equally far either way.
 */
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class WheelContactTests
{
    /// <summary>
    /// The speed and the steps per turn belong together: -3000 degrees per second is 60 degrees in
    /// a 0.02 s step, so six steps make a turn. A new row must keep that product at 360.
    /// </summary>
    [Theory]
    [InlineData(-1800f, 10, 1f)] // 31.4 rad/s, 0.63 units of rim per step against a 0.08 window
    [InlineData(-3000f, 6, 1f)]  // the bonus wheel's driven speed
    [InlineData(3000f, 6, 1f)]
    [InlineData(-9000f, 2, 1f)]
    [InlineData(-3000f, 6, 0.01f)] // built in layout units under the canvas scale
    public void A_fast_wheel_touches_the_pointer_once_per_peg(float degreesPerSecond, int stepsPerTurn, float canvasScale)
    {
        using var world = new PhysicsTestWorld();
        var wheel = new TestWheel(world, canvasScale);
        wheel.Node.AddComponent<Spinner>(s => s.DegreesPerSecond = degreesPerSecond);

        const int turns = 5;
        world.Step(stepsPerTurn * turns);

        var recorder = wheel.Recorder;
        // Five turns of 16 pegs make 80 enters. After whole turns the pointer is again half a gap
        // from the nearest pegs, so no contact is still open and the exits are 80 too.
        Assert.Equal(TestWheel.PegCount * turns, recorder.Count("trigger-enter"));
        Assert.Equal(TestWheel.PegCount * turns, recorder.Count("trigger-exit"));
        for (var i = 0; i < TestWheel.PegCount; i++)
            Assert.Equal(turns, recorder.Notices.Count(n => n == "trigger-enter:Peg" + i));
        // Every enter is followed by the same peg's exit before the next peg arrives.
        for (var i = 0; i + 1 < recorder.Notices.Count; i += 2)
            Assert.Equal(recorder.Notices[i].Replace("enter", "exit", StringComparison.Ordinal), recorder.Notices[i + 1]);
    }

    [Fact]
    public void Without_sub_steps_the_same_wheel_skips_pegs()
    {
        // The fixture above only proves something if a plain step would miss pegs.
        using var world = new PhysicsTestWorld();
        // One sub-step lets the rim jump 60 degrees at once, past more than two gaps of 22.5
        // degrees.
        Physics2D.MaxSubSteps = 1;
        var wheel = new TestWheel(world);
        wheel.Node.AddComponent<Spinner>(s => s.DegreesPerSecond = -3000f);

        world.Step(30);

        // Some pegs can still happen to stop on the pointer, so the count only has to fall short
        // of 80.
        Assert.True(wheel.Recorder.Count("trigger-enter") < TestWheel.PegCount * 5);
    }

    [Fact]
    public void The_wheel_turns_about_its_fixed_centre_and_its_pegs_follow()
    {
        using var world = new PhysicsTestWorld();
        var wheel = new TestWheel(world);
        wheel.Node.AddComponent<Spinner>(s => s.DegreesPerSecond = -3000f);

        world.Step(10);

        // Ten steps of 60 degrees; the rotation is not wrapped to a single turn.
        Assert.Equal(-600f, wheel.Node.Rotation, 0.01f);
        Assert.Equal(0f, wheel.Node.Position.X);
        Assert.Equal(0f, wheel.Node.Position.Y);
        var peg = wheel.Node.Find("Peg0")!;
        // The pegs have no body of their own, so their colliders belong to the wheel's.
        Assert.Same(wheel.Body, peg.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // Peg0 starts half a gap past the top, at 101.25 degrees, and ends at 101.25 - 600 =
        // -498.75.
        var expected = (90f + 0.5f * 22.5f - 600f) * MathF.PI / 180f;
        Assert.Equal(TestWheel.RimRadius * MathF.Cos(expected), peg.Position.X, 1e-4f);
        Assert.Equal(TestWheel.RimRadius * MathF.Sin(expected), peg.Position.Y, 1e-4f);
        Assert.True(Physics2D.LastSubStepCount > 1);
    }

    [Fact]
    public void A_wheel_whose_colliders_are_all_its_own_is_stepped_whole_and_turns_as_far()
    {
        using var world = new PhysicsTestWorld();
        var wheel = new TestWheel(world);
        // With the pointer gone, the colliders left all belong to one body and have nothing to
        // pass, so a single step is enough.
        Node.Destroy(wheel.Pointer);
        wheel.Node.AddComponent<Spinner>(s => s.DegreesPerSecond = -3000f);

        world.Step(10);

        Assert.Equal(1, Physics2D.LastSubStepCount);
        Assert.Equal(-600f, wheel.Node.Rotation, 0.01f);
    }
}
