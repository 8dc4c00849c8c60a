using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;

namespace Wordloom.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    private void Load(Action<Scene> build)
    {
        SceneManager.Register(0, "test", build);
        host.LoadScene(0);
    }

    [Fact]
    public void Scene_components_are_created_in_creation_order_then_started_before_their_first_update()
    {
        Load(scene =>
        {
            var root = scene.CreateRoot("root");
            root.AddComponent<Probe>(p => { p.Label = "wheel"; p.Journal = journal; });
            root.AddChild("child").AddComponent<Probe>(p => { p.Label = "controller"; p.Journal = journal; });
        });
        Assert.Equal(["wheel:Awake", "wheel:OnEnable", "controller:Awake", "controller:OnEnable"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["wheel:Start", "controller:Start", "wheel:Update", "controller:Update"], journal);
    }

    [Fact]
    public void Hiding_a_parent_disables_the_subtree_and_stops_its_routines()
    {
        Probe? probe = null;
        var log = new List<string>();
        Load(scene =>
        {
            var root = scene.CreateRoot("root");
            probe = root.AddChild("child").AddComponent<Probe>(p => { p.Label = "c"; p.Journal = journal; });
        });
        host.Step();
        probe!.StartRoutine(probe.Counting(log, 0.5f));
        var root = SceneManager.ActiveScene!.Roots[0];

        root.SetActive(false);
        host.StepSeconds(1f);

        Assert.Contains("c:OnDisable", journal);
        Assert.DoesNotContain(journal, e => e == "c:Update" && journal.IndexOf(e) > journal.IndexOf("c:OnDisable"));
        Assert.Equal(["start@1"], log);

        root.SetActive(true);
        Assert.Equal("c:OnEnable", journal[^1]);
    }

    [Fact]
    public void A_kept_body_runs_from_its_start_each_time_and_only_in_the_routine_started_last()
    {
        Probe? probe = null;
        var log = new List<string>();
        Load(scene => probe = scene.CreateRoot("r").AddComponent<Probe>(p => p.Journal = journal));
        host.Step();
        var steps = new KeptSteps(log, 3);

        probe!.StartKeptRoutine(steps.Rewound());
        host.Step();
        // Started again while the first routine still runs it: that one stops, so a frame advances it once.
        probe.StartKeptRoutine(steps.Rewound());
        host.StepFrames(4);
        Assert.Equal(["step0", "step1", "step0", "step1", "step2"], log);

        // Ended, its routine is reused for the next start; a hidden owner starts nothing.
        log.Clear();
        probe.StartKeptRoutine(steps.Rewound());
        host.StepFrames(3);
        probe.Node.SetActive(false);
        probe.StartKeptRoutine(steps.Rewound());
        host.StepFrames(3);
        Assert.Equal(["step0", "step1", "step2"], log);
    }

    [Fact]
    public void A_routine_waits_its_seconds_of_game_time_and_resumes_at_the_end_of_the_frame_after()
    {
        Probe? probe = null;
        var log = new List<string>();
        Load(scene => probe = scene.CreateRoot("r").AddComponent<Probe>(p => p.Journal = journal));
        host.Step(0.1f);
        probe!.StartRoutine(probe.Counting(log, 0.25f));

        host.Step(0.1f); // 0.1 s waited
        host.Step(0.1f); // 0.2 s
        Assert.Equal(["start@1"], log);
        host.Step(0.1f); // 0.3 s: the wait is over, then the end-of-frame wait resumes in the same frame
        Assert.Equal(["start@1", "after@4", "end@4"], log);
    }

    [Fact]
    public void Destroy_runs_disable_and_destroy_once_and_a_delayed_destroy_waits_its_time()
    {
        Node? a = null, b = null;
        Load(scene =>
        {
            a = scene.CreateRoot("a");
            a.AddComponent<Probe>(p => { p.Label = "a"; p.Journal = journal; });
            b = scene.CreateRoot("b");
            b.AddComponent<Probe>(p => { p.Label = "b"; p.Journal = journal; });
        });
        host.Step();

        Node.Destroy(a);
        Node.Destroy(a);
        Node.Destroy(b, 0.5f);
        host.StepSeconds(0.4f);

        Assert.Single(journal, "a:OnDestroy");
        Assert.True(a!.IsDestroyed);
        Assert.False(b!.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(b.IsDestroyed);
        Assert.DoesNotContain(b, SceneManager.ActiveScene!.Roots);
    }

    [Fact]
    public void Fixed_steps_run_every_fifty_hundredths_and_catch_up_no_more_than_the_cap()
    {
        Load(scene => scene.CreateRoot("r").AddComponent<Probe>(p => p.Journal = journal));
        host.Step(0.05f);
        Assert.Equal(2, journal.Count(e => e.EndsWith("FixedUpdate", StringComparison.Ordinal)));

        journal.Clear();
        host.Step(5f); // a long stall must not replay five seconds of physics
        Assert.Equal(GameLoop.MaxFixedStepsPerFrame, journal.Count(e => e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }
}
