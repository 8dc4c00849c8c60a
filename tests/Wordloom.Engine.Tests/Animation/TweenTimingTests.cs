/*
 * Checks how tweens move with time: a test starts tweens through Tween on a node, advances them
 * with Tweens.Tick and asserts on the node's transform, the values handed to callbacks and the
 * completion callbacks. The seconds given to Tick are the clock, so results depend on the sum of
 * the steps and no real time is waited for. Easing, delay, loops and completion are chained onto a
 * tween before the first tick, and the expected numbers assume they are in force from then on.
 */
using System.Numerics;
using Wordloom.Engine.Animation;

namespace Wordloom.Engine.Tests.Animation;

public sealed class TweenTimingTests : AnimationFixture
{
    [Fact]
    public void A_linear_scale_is_halfway_at_half_time_and_completes_once_on_the_target()
    {
        var node = NewNode();
        node.LocalScale = Vector3.Zero;
        var completed = 0;
        Tween.Scale(node, Vector3.One, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);

        Tweens.Tick(0.25f);
        Assert.Equal(new Vector3(0.5f), node.LocalScale);
        Assert.Equal(0, completed);

        // The steps now add up to 0.55 s on a 0.5 s tween. The overshoot must be cut off at the
        // target, where unclamped linear motion would give 1.1.
        Tweens.Tick(0.3f);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(1, completed);

        // A value the tween would not produce shows that a finished tween lets go of the node:
        // another write would pull the scale back to one.
        node.LocalScale = new Vector3(2f);
        Tweens.Tick(0.5f);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.Equal(1, completed);
        Assert.False(Tween.IsTweening(node));
    }

    [Fact]
    public void A_tween_that_names_no_easing_eases_out_along_a_sine()
    {
        var node = NewNode();
        Tween.MoveLocal(node, new Vector3(10f, 0f, 0f), 1f);

        Tweens.Tick(0.5f);

        // The curve is sin(t * pi / 2), so half time gives sin(pi / 4), about 0.707, and X is
        // about 7.07 where linear motion would give 5.
        Assert.Equal(10f * MathF.Sin(MathF.PI / 4f), node.LocalPosition.X, 4);
    }

    [Fact]
    public void RotateBy_turns_from_the_rotation_at_the_start_and_RotateTo_takes_the_plain_difference()
    {
        var light = NewNode("light");
        light.LocalRotation = 30f;
        Tween.RotateBy(light, -60f, 0.4f).SetEase(Ease.Linear);
        var magnet = NewNode("magnet");
        magnet.LocalRotation = 350f;
        Tween.RotateTo(magnet, 10f, 0.4f).SetEase(Ease.Linear);

        Tweens.Tick(0.2f);
        // Half of the -60 turn added to the starting 30 gives 0.
        Assert.Equal(0f, light.LocalRotation, 4);
        // From 350 to 10 the plain difference is -340, so halfway is 350 - 170 = 180. Turning the
        // short way through 360 would give 0 here.
        Assert.Equal(180f, magnet.LocalRotation, 4);

        Tweens.Tick(0.2f);
        Assert.Equal(-30f, light.LocalRotation, 4);
        Assert.Equal(10f, magnet.LocalRotation, 4);
    }

    [Fact]
    public void A_value_tween_hands_every_step_to_its_callback_and_ends_on_the_target()
    {
        var owner = NewNode();
        var floats = new List<float>();
        Tween.Value(owner, 1f, 0f, 0.4f, floats.Add).SetEase(Ease.Linear);

        Tweens.Tick(0.1f);
        Tweens.Tick(0.1f);
        Tweens.Tick(0.2f);

        // Elapsed times of 0.1, 0.2 and 0.4 s give 0.75, 0.5 and 0. The starting value 1 is not
        // reported, since the callback runs on ticks and not when the tween is created.
        Assert.Equal([0.75f, 0.5f, 0f], floats);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends_so_queued_scales_follow_each_other()
    {
        // The magnet's copy: to 0.4 over 0.3 s, then to 0.1 over 0.4 s after a 0.4 s delay.
        var copy = NewNode();
        copy.LocalScale = new Vector3(0.5f);
        Tween.Scale(copy, 0.4f, 0.3f).SetEase(Ease.Linear);
        Tween.Scale(copy, 0.1f, 0.4f).SetEase(Ease.Linear).SetDelay(0.4f);

        Tweens.Tick(0.3f);
        Assert.Equal(0.4f, copy.LocalScale.X, 5);
        Tweens.Tick(0.1f);
        Assert.Equal(0.4f, copy.LocalScale.X, 5);
        // At 0.6 s the second tween is 0.2 s into its 0.4 s: 0.4 + (0.1 - 0.4) / 2 = 0.25. Had it
        // read its start when created, at 0.5, the result would be 0.3.
        Tweens.Tick(0.2f);
        Assert.Equal(0.25f, copy.LocalScale.X, 5);
        Tweens.Tick(0.2f);
        Assert.Equal(0.1f, copy.LocalScale.X, 5);
    }

    [Fact]
    public void Time_left_over_from_a_delay_counts_toward_the_tween()
    {
        var node = NewNode();
        // -1 lies outside the tween's range of 0 to 1, so finding it unchanged proves the callback
        // stayed silent during the delay.
        var value = -1f;
        Tween.Value(node, 0f, 1f, 0.2f, v => value = v).SetEase(Ease.Linear).SetDelay(0.1f);

        Tweens.Tick(0.05f);
        Assert.Equal(-1f, value);
        // The first 0.05 s of this step finishes the delay and the other 0.1 s is half of the 0.2
        // s tween, hence 0.5.
        Tweens.Tick(0.15f);
        Assert.Equal(0.5f, value, 5);
    }

    [Fact]
    public void Tweens_complete_in_time_order_and_those_ending_together_in_the_order_they_were_started()
    {
        var node = NewNode();
        var order = new List<string>();
        // Started in a different order from the one they end in, so neither start order nor its
        // reverse could pass by chance.
        Tween.Value(node, 0f, 1f, 0.3f, _ => { }).OnComplete(() => order.Add("late"));
        Tween.Scale(node, 2f, 0.2f).OnComplete(() => order.Add("first of two"));
        Tween.Value(node, 0f, 1f, 0.2f, _ => { }).OnComplete(() => order.Add("second of two"));
        Tween.Value(node, 0f, 1f, 0.1f, _ => { }).OnComplete(() => order.Add("early"));

        Tweens.Tick(0.1f);
        Tweens.Tick(0.1f);
        Tweens.Tick(0.1f);

        Assert.Equal(["early", "first of two", "second of two", "late"], order);
    }

    [Fact]
    public void A_zero_length_tween_jumps_to_its_target_on_the_next_tick()
    {
        var node = NewNode();
        var done = false;
        Tween.Scale(node, 3f, 0f).OnComplete(() => done = true);

        // Even a step of zero seconds finishes it, so progress must not come from dividing zero
        // elapsed time by zero length.
        Tweens.Tick(0f);

        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void A_ping_pong_loop_goes_there_and_back_and_completes_after_its_plays()
    {
        var node = NewNode();
        var done = 0;
        Tween.MoveLocal(node, new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.PingPong).OnComplete(() => done++);

        Tweens.Tick(0.5f);
        Assert.Equal(0.5f, node.LocalPosition.X, 5);
        Tweens.Tick(0.5f);
        Assert.Equal(1f, node.LocalPosition.X, 5);
        // 1.25 s in total is a quarter into the second play, which runs backwards: 1 - 0.25 =
        // 0.75. Completion waits for the end of that play at 2 s, back at the start.
        Tweens.Tick(0.25f);
        Assert.Equal(0.75f, node.LocalPosition.X, 5);
        Assert.Equal(0, done);
        Tweens.Tick(0.75f);
        Assert.Equal(0f, node.LocalPosition.X, 5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_endless_restart_loop_never_completes()
    {
        var node = NewNode();
        var done = false;
        Tween.Scale(node, 2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => done = true);

        // Eleven steps of 0.25 s make 2.75 s: five full plays of 0.5 s and half of a sixth. Each
        // play restarts from scale 1, so the last assertion expects 1.5.
        for (var i = 0; i < 10; i++)
            Tweens.Tick(0.25f);
        Tweens.Tick(0.25f);

        Assert.False(done);
        Assert.True(Tween.IsTweening(node));
        Assert.Equal(1.5f, node.LocalScale.X, 4);
    }
}
