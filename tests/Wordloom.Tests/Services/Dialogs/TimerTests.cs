/*
 * Checks Timer.Schedule, which runs a task once after a delay on behalf of a component. Each test
 * loads a scene with one Runner, schedules a task on it and steps frames by hand to see when, or
 * whether, the task runs. The task is bound to its runner: hiding or destroying the runner drops
 * the task, and showing the runner again does not restore it.
 */
using Wordloom.Engine.Core;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.Tests.Services.Dialogs;

public sealed class TimerTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Lets a test run code from inside a frame's Update, which is needed to schedule a task while
    /// a frame is in progress.
    /// </summary>
    private sealed class Runner : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }

    private Runner LoadRunner()
    {
        Runner? runner = null;
        test.Load(scene => runner = scene.CreateRoot("Runner").AddComponent<Runner>());
        // A frame passes before the runner is handed out, so the tests start with a component that
        // is already running.
        test.Host.Step();
        return runner!;
    }

    [Fact]
    public void The_task_runs_once_when_the_delay_has_passed()
    {
        var runner = LoadRunner();
        var calls = 0;

        Timer.Schedule(runner, 0.5f, () => calls++);
        // The two runs end at 0.49 s and 0.51 s, on either side of the delay. The further second
        // shows that the task does not repeat.
        test.Host.StepSeconds(0.49f, 0.01f);
        Assert.Equal(0, calls);
        test.Host.StepSeconds(0.02f, 0.01f);
        Assert.Equal(1, calls);
        test.Host.StepSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_zero_delay_runs_on_the_next_frame_also_when_scheduled_during_a_frame()
    {
        var runner = LoadRunner();
        var calls = new List<long>();
        // Storing frame numbers instead of a count checks both that the task ran once and in which
        // frame.
        Timer.Schedule(runner, 0f, () => calls.Add(Time.FrameCount));
        Assert.Empty(calls);
        test.Host.Step();
        Assert.Equal([Time.FrameCount], calls);

        calls.Clear();
        long scheduledIn = 0;
        // The handler clears itself after its first call, so exactly one task is scheduled.
        // Scheduled in frame 10, for example, the task must run in frame 11 and not later in frame
        // 10.
        runner.OnUpdate = () =>
        {
            scheduledIn = Time.FrameCount;
            Timer.Schedule(runner, 0f, () => calls.Add(Time.FrameCount));
            runner.OnUpdate = null;
        };
        test.Host.Step();
        Assert.Empty(calls);
        test.Host.Step();
        Assert.Equal([scheduledIn + 1], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_runner_hidden_or_destroyed_before_the_delay_ends_never_runs_the_task(bool destroy)
    {
        var runner = LoadRunner();
        var calls = 0;
        Timer.Schedule(runner, 0.5f, () => calls++);
        test.Host.StepSeconds(0.2f);

        if (destroy)
            Node.Destroy(runner.Node);
        else
            runner.Node.SetActive(false);
        // By now 0.7 s have passed, so the delay has run out while the runner was hidden or gone.
        // The hidden one is then shown again, to prove that the task is lost and not merely
        // postponed.
        test.Host.StepSeconds(0.5f);
        if (!destroy)
            runner.Node.SetActive(true);
        test.Host.StepSeconds(1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_task_scheduled_on_a_hidden_runner_never_runs()
    {
        var runner = LoadRunner();
        runner.Node.SetActive(false);
        var calls = 0;

        Timer.Schedule(runner, 0f, () => calls++);
        // The runner is shown again before any frame has passed, yet the task stays lost: what
        // counts is that the runner was hidden at the moment of scheduling.
        runner.Node.SetActive(true);
        test.Host.StepSeconds(0.5f);

        Assert.Equal(0, calls);
    }
}
