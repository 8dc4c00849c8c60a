using System.Diagnostics;
using Wordloom.Engine.Hosts;
using Wordloom.Launch;

namespace Wordloom.Bench.Frames;

/// <summary>
/// Plays the scenarios one after the other in one headless session (the way a player moves from
/// screen to screen), 60 frames a second of game time, timing each frame's update.
/// </summary>
internal static class HeadlessRunner
{
    /// <summary>Runs the scenarios; returns the peak resident memory of the process afterwards, in bytes.</summary>
    public static long Run(IReadOnlyList<FrameScenario> scenarios, RunSettings settings, TextWriter progress)
    {
        using var profile = TempProfile.Create();
        GameStatics.Reset();
        using var host = new HeadlessHost(profile.Store);
        GameSession.Begin();
        var context = new FrameContext(settings, inWindow: false);
        foreach (var scenario in scenarios)
        {
            progress.WriteLine($"  {scenario.Name} ...");
            foreach (var _ in scenario.Play(context))
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var cpu = ThreadClock.Seconds();
                var started = Stopwatch.GetTimestamp();
                host.Step(HeadlessHost.DefaultFrame);
                var ended = Stopwatch.GetTimestamp();
                context.Last = new FrameSample((ended - started) / (double)Stopwatch.Frequency, 0,
                    GC.GetAllocatedBytesForCurrentThread() - allocated, ThreadClock.Seconds() - cpu);
            }
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }
}
