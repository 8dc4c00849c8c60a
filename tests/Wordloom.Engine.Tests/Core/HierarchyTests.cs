using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;

namespace Wordloom.Engine.Tests.Core;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Scene LoadEmpty()
    {
        SceneManager.Register(0, "test", _ => { });
        SceneManager.LoadScene(0);
        return SceneManager.ActiveScene!;
    }

    [Fact]
    public void World_transforms_compose_position_rotation_and_scale_and_survive_reparenting()
    {
        var scene = LoadEmpty();
        var parent = scene.CreateRoot("parent");
        parent.LocalPosition = new Vector3(1, 2, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = parent.AddChild("child");
        child.LocalPosition = new Vector3(1, 0, 0);

        AssertNear(new Vector3(1, 4, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(1, 4, 0), child.Position);
        Assert.Equal(2, child.LocalScale.X, 3);
    }

    [Fact]
    public void Find_by_path_and_tag_and_sibling_order()
    {
        var scene = LoadEmpty();
        var root = scene.CreateRoot("Board");
        var row = root.AddChild("Row");
        var cell = row.AddChild("Cell");
        cell.Tag = "RubyBalance";
        var first = root.AddChild("First");
        first.SetSiblingIndex(0);

        Assert.Same(cell, root.Find("Row/Cell"));
        Assert.Null(root.Find("Row/Missing"));
        Assert.Same(cell, SceneManager.FindWithTag("RubyBalance"));
        Assert.Equal(["First", "Row"], root.Children.Select(c => c.Name));

        cell.SetActive(false);
        Assert.Null(SceneManager.FindWithTag("RubyBalance"));
    }

    [Fact]
    public void A_template_copy_is_deep_and_its_references_point_into_the_copy()
    {
        var scene = LoadEmpty();
        var template = new Node("Item");
        var label = template.AddChild("Label");
        var probe = template.AddComponent<Probe>();
        var inner = label.AddComponent<Probe>();
        probe.Target = label;
        probe.Other = inner;
        var outside = scene.CreateRoot("Outside");
        inner.Target = outside;

        var copy = Node.Instantiate(template, outside);

        var copyProbe = copy.GetComponent<Probe>()!;
        var copyLabel = copy.Find("Label")!;
        Assert.NotSame(label, copyLabel);
        Assert.Same(copyLabel, copyProbe.Target);
        Assert.Same(copyLabel.GetComponent<Probe>(), copyProbe.Other);
        Assert.Same(outside, copyLabel.GetComponent<Probe>()!.Target);
        Assert.Same(outside, copy.Parent);
        Assert.Contains("Awake", string.Join(",", copyProbe.Journal));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end_and_kept_objects_survive()
    {
        var loaded = new List<int>();
        SceneManager.Register(0, "a", s => s.CreateRoot("inA"));
        SceneManager.Register(1, "b", s => s.CreateRoot("inB"));
        SceneManager.SceneLoaded += s => loaded.Add(s.Index);
        SceneManager.LoadScene(0);
        var kept = SceneManager.ActiveScene!.CreateRoot("music");
        SceneManager.KeepAcrossLoads(kept);
        var requestedIn = -1;
        SceneManager.ActiveScene.CreateRoot("asker").AddComponent<Probe>(p => p.OnUpdate = () =>
        {
            if (requestedIn < 0)
            {
                SceneManager.LoadScene(1);
                requestedIn = SceneManager.ActiveScene!.Index;
            }
        });

        host.Step();

        Assert.Equal(0, requestedIn);
        Assert.Equal([0, 1], loaded);
        Assert.Equal(1, SceneManager.ActiveScene!.Index);
        Assert.NotNull(SceneManager.ActiveScene.Find("inB"));
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.ActiveInHierarchy);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
