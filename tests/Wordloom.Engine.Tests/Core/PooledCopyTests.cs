using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;

namespace Wordloom.Engine.Tests.Core;

/// <summary>
/// Copies sent on short flights come back to be sent again, and delayed calls reuse their routines:
/// what play does many times a minute makes no garbage once it has run.
/// </summary>
public sealed class PooledCopyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private Node layer = null!;
    private Node template = null!;

    public PooledCopyTests()
    {
        SceneManager.Register(0, "test", scene =>
        {
            var root = scene.CreateRoot("root");
            layer = root.AddChild("layer");
            template = root.AddChild("letter");
            template.LocalScale = new Vector3(2f);
            template.AddComponent<Probe>();
        });
        host.LoadScene(0);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_recycled_copy_is_hidden_after_its_delay_and_sent_again_at_the_templates_placement_over_the_others()
    {
        var first = Node.InstantiatePooled(template, layer);
        var second = Node.InstantiatePooled(template, layer);
        first.LocalScale = new Vector3(0.1f);
        Node.Recycle(first, 0.3f);

        host.StepSeconds(0.25f);
        Assert.True(first.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        var third = Node.InstantiatePooled(template, layer);
        Assert.Same(first, third);
        Assert.True(third.ActiveSelf);
        Assert.Equal(new Vector3(2f), third.LocalScale);
        Assert.Equal([second, third], layer.Children);
        // Another copy is made while the only spare is out.
        Assert.NotSame(third, Node.InstantiatePooled(template, layer));
    }

    [Fact]
    public void A_recycled_node_that_no_pool_made_is_destroyed_and_spares_go_with_their_scene()
    {
        var plain = Node.Instantiate(template, layer);
        Node.Recycle(plain, 0.1f);
        var pooled = Node.InstantiatePooled(template, layer);
        Node.Recycle(pooled, 0.1f);
        host.StepSeconds(0.2f);
        Assert.True(plain.IsDestroyed);
        Assert.False(pooled.IsDestroyed);

        host.LoadScene(0);
        host.Step();
        Assert.True(pooled.IsDestroyed);
        Assert.NotSame(pooled, Node.InstantiatePooled(template, layer));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_wait_never_for_a_hidden_owner_and_allocates_nothing_the_second_time()
    {
        var owner = layer.AddComponent<Probe>();
        var calls = new List<object?>();
        Action<object?> record = calls.Add;

        owner.StartCall(0.5f, record, "first");
        host.StepSeconds(0.45f);
        Assert.Empty(calls);
        host.StepSeconds(0.1f);
        host.StepSeconds(1f);
        Assert.Equal(["first"], calls);

        var before = GC.GetAllocatedBytesForCurrentThread();
        owner.StartCall(0f, record, "second");
        host.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(0, allocated);

        owner.StartCall(0.1f, record, "hidden");
        layer.SetActive(false);
        host.StepSeconds(0.5f);
        layer.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_fresh_engine_starts_its_first_tweens_and_timed_calls_on_ones_made_with_it()
    {
        var owner = layer.AddComponent<Probe>();
        Action<object?> ignore = static _ => { };
        // Each has run once, so what is measured is the data, not the first run of the code.
        Tween.Scale(layer, 2f, 0.05f);
        owner.StartCall(0f, ignore, null);
        host.StepSeconds(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Tweens.Reserved; i++)
            Tween.Scale(layer, 1f + i, 1f);
        for (var i = 0; i < RoutineRunner.ReservedSpares; i++)
            owner.StartCall(0.5f, ignore, null);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Tweens.Reserved, Tweens.Count);
        Assert.Equal(0, allocated);
    }
}
