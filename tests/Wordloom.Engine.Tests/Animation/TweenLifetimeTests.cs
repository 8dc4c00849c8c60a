/*
 * Covers how tweens end: by finishing, cancelling, destruction of their node or a full reset, and
 * what their handles and callbacks do afterwards. Time moves only through Tweens.Tick, so a test
 * can stop partway, interfere, and tick again well past the duration to show that nothing more
 * happens. Completion callbacks count, log or throw, which reveals a call that should not come.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Tests.Animation;

public sealed class TweenLifetimeTests : AnimationFixture
{
    [Fact]
    public void Cancelling_a_node_stops_all_its_tweens_where_they_are_without_callbacks()
    {
        var preview = NewNode("preview");
        var other = NewNode("other");
        var alpha = 1f;
        var callbacks = 0;
        Tween.Value(preview, 1f, 0f, 0.4f, v => alpha = v).SetEase(Ease.Linear).OnComplete(() => callbacks++);
        Tween.Scale(preview, 2f, 0.4f).OnComplete(() => callbacks++);
        Tween.Scale(other, 2f, 0.4f).SetEase(Ease.Linear);

        Tweens.Tick(0.1f);
        Assert.True(Tween.IsTweening(preview));
        Tween.Cancel(preview);
        Assert.False(Tween.IsTweening(preview));
        Tweens.Tick(0.5f);

        // Cancelled after 0.1 of 0.4 s, the value stays a quarter of the way from 1 to 0. The
        // other node's tween runs on to its end.
        Assert.Equal(0.75f, alpha, 5);
        Assert.Equal(0, callbacks);
        Assert.Equal(new Vector3(2f), other.LocalScale);
    }

    [Fact]
    public void A_handle_goes_inert_once_its_tween_is_over()
    {
        var node = NewNode();
        var first = Tween.Scale(node, 2f, 0.1f);
        Tweens.Tick(0.1f);
        Assert.False(first.IsActive);

        // The pooled data of the finished tween now serves this one; the old handle must not reach it.
        var second = Tween.MoveLocal(node, new Vector3(1f, 0f, 0f), 0.2f).SetEase(Ease.Linear);
        // If the stale handle reached the second tween, the 5 s delay would hold the node at 0, or
        // the callback would throw on completion.
        first.SetDelay(5f).OnComplete(() => throw new InvalidOperationException("stale handle"));
        Tweens.Tick(0.2f);

        Assert.Equal(1f, node.LocalPosition.X, 5);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_stops_silently_and_a_new_one_does_nothing()
    {
        var coin = NewNode("coin");
        var arrived = false;
        Tween.MovePath(coin, [Vector3.Zero, Vector3.One, new Vector3(2f, 0f, 0f)], 0.5f).OnComplete(() => arrived = true);
        Tweens.Tick(0.1f);

        Node.Destroy(coin);
        Tweens.Tick(0.5f);
        // Starting a tween on a destroyed node is allowed: it returns an inactive handle that
        // accepts further calls, and nothing is queued.
        var late = Tween.Scale(coin, 0f, 0.15f).OnComplete(() => arrived = true);
        Tweens.Tick(0.5f);

        Assert.False(arrived);
        Assert.False(late.IsActive);
        Assert.False(Tween.IsTweening(coin));
        Assert.Equal(0, Tweens.Count);
    }

    /// <summary>
    /// Hiding a node does not pause its tweens, so code waiting for the callback still gets it.
    /// </summary>
    [Fact]
    public void Tweens_of_a_hidden_node_keep_running_and_call_back()
    {
        var flight = NewNode("flight");
        var landed = false;
        Tween.Scale(flight, 0.4f, 0.4f).OnComplete(() => landed = true);

        flight.SetActive(false);
        Tweens.Tick(0.4f);

        Assert.True(landed);
        Assert.Equal(new Vector3(0.4f), flight.LocalScale);
    }

    /// <summary>
    /// All three tweens are due in the same tick. The callback of the first cancels b and destroys
    /// c before their turn, so neither may report completion. The tween it starts must not advance
    /// in that same pass: the scale stays at 2, then reaches 2.5 after 0.05 of its 0.1 s.
    /// </summary>
    [Fact]
    public void A_completion_callback_may_start_cancel_and_destroy_without_disturbing_the_pass()
    {
        var a = NewNode("a");
        var b = NewNode("b");
        var c = NewNode("c");
        var log = new List<string>();
        Tween.Scale(a, 2f, 0.1f).OnComplete(() =>
        {
            log.Add("a done");
            Tween.Cancel(b);
            Node.Destroy(c);
            Tween.Scale(a, 3f, 0.1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a again"));
        });
        Tween.Scale(b, 2f, 0.1f).OnComplete(() => log.Add("b done"));
        Tween.Scale(c, 2f, 0.1f).OnComplete(() => log.Add("c done"));

        Tweens.Tick(0.1f);
        Assert.Equal(["a done"], log);
        Assert.Equal(new Vector3(2f), a.LocalScale);

        Tweens.Tick(0.05f);
        Assert.Equal(2.5f, a.LocalScale.X, 5);
        Tweens.Tick(0.05f);
        Assert.Equal(["a done", "a again"], log);
    }

    [Fact]
    public void A_tween_started_during_a_frame_starts_counting_when_that_frame_ends_like_a_timed_wait()
    {
        var node = NewNode();
        Time.BeginFrame(0.1f);
        // Set by hand to imitate running inside a frame. The tick that closes this frame must not
        // count towards the new tween, so the scale stays at 1; the next 0.1 s is half of 0.2 s
        // and gives 1.5.
        SceneManager.InFrame = true;
        Tween.Scale(node, 2f, 0.2f).SetEase(Ease.Linear);
        Tweens.Tick(0.1f);
        SceneManager.InFrame = false;
        Assert.Equal(Vector3.One, node.LocalScale);

        Time.BeginFrame(0.1f);
        Tweens.Tick(0.1f);
        Assert.Equal(1.5f, node.LocalScale.X, 5);
    }

    [Fact]
    public void Reset_drops_every_tween_and_leaves_old_handles_inert()
    {
        var node = NewNode();
        var handle = Tween.Scale(node, 2f, 1f).OnComplete(() => throw new InvalidOperationException("dropped"));

        Tweens.Reset();
        // Two seconds exceed the 1 s duration, so a tween that survived the reset would scale the
        // node and throw from its callback.
        Tweens.Tick(2f);

        Assert.False(handle.IsActive);
        Assert.Equal(Vector3.One, node.LocalScale);
    }
}
