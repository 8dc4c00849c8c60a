using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Bench.Report;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Frames;

/// <summary>The budgets a run of the scripted scenes measures: update time, bytes a frame and level openings.</summary>
internal static class FrameBudgets
{
    /// <summary>Update ≤ 0.1 ms median and ≤ 0.5 ms p99, and 0 B a frame, in every scene of the headless run.</summary>
    public static void AddHeadless(string output, IReadOnlyList<FrameScenario> scenarios)
    {
        // The first frames of a session compile as they go here; the cold part weighs them in the build players get.
        var loops = scenarios.OfType<LoopScenario>().Where(s => !s.Cold).Select(s => s.Result).OfType<LoopResult>().ToList();
        if (loops.Count == 0)
            return;
        var slowest = loops.MaxBy(r => r.Update.Median)!;
        var spiky = loops.MaxBy(r => r.Update.P99)!;
        Budgets.Add(output, Budgets.Update, "Every scene's update ≤ 0.1 ms median, ≤ 0.5 ms p99, warm (headless host)",
            $"worst median {Micro(slowest.Update.Median)} µs ({slowest.Scenario}), worst p99 {Micro(spiky.Update.P99)} µs ({spiky.Scenario}), {loops.Count} scenes",
            "1 thread", Budgets.Verdict(slowest.Update.Median <= 100e-6 && spiky.Update.P99 <= 500e-6));
        AddBytes(output, Budgets.FrameBytes, "0 B a frame in every scene, warm (headless host)", loops);
        AddOpenings(output, scenarios, "headless update");
    }

    /// <summary>Idle scenes allocate nothing, and level openings, in the window.</summary>
    public static void AddWindow(string output, IReadOnlyList<FrameScenario> scenarios)
    {
        var idle = scenarios.OfType<LoopScenario>().Select(s => s.Result).OfType<LoopResult>().Where(r => r.Activity == "idle").ToList();
        if (idle.Count > 0)
        {
            var most = idle.MaxBy(r => r.MeanAllocatedBytes)!;
            Budgets.Add(output, Budgets.WindowIdleBytes, "Window idle frames 0 B",
                $"{idle.Count} idle scenes, most {Bytes(most.MeanAllocatedBytes)} B a frame ({most.Scenario})",
                "main thread", Budgets.Verdict(most.MeanAllocatedBytes == 0));
        }
        AddOpenings(output, scenarios, "update + draw in the window");
    }

    private static void AddBytes(string output, int order, string target, List<LoopResult> loops)
    {
        var idle = loops.Where(r => r.Activity == "idle").ToList();
        var play = loops.Except(idle).Where(r => r.MeanAllocatedBytes > 0).OrderByDescending(r => r.MeanAllocatedBytes).ToList();
        var idleMost = idle.Count == 0 ? 0 : idle.Max(r => r.MeanAllocatedBytes);
        var figure = (idle.Count == 0 ? "no idle scene; " : $"idle scenes at most {Bytes(idleMost)} B; ")
            + (play.Count == 0 ? "every scene in play 0 B" : "in play " + string.Join(", ", play.Select(r => $"{r.Scenario} {Bytes(r.MeanAllocatedBytes)} B")) + " mean a frame");
        var verdict = idleMost == 0 && play.Count == 0 ? "met" : idleMost == 0 ? "met when idle, not in play" : "not met";
        Budgets.Add(output, order, target, figure, "1 thread", verdict);
    }

    // Level opening ≤ 5 ms beyond the fader, warm median and slowest warm opening.
    private static void AddOpenings(string output, IReadOnlyList<FrameScenario> scenarios, string measure)
    {
        var opens = scenarios.OfType<SceneOpen>().Select(s => s.Result).OfType<OpenResult>().ToList();
        if (opens.Count == 0)
            return;
        var figure = string.Join("; ", opens.Select(o => $"{o.Scenario} {Milli(o.Warm.Median)} ms warm median, slowest {Milli(o.Warm.Max)} ms, first {Milli(o.Cold)} ms"));
        Budgets.Add(output, Budgets.Opening, $"Opening a level ≤ 5 ms beyond the fader ({measure})", figure,
            "main thread", Budgets.Verdict(opens.All(o => o.Warm.Median <= 5e-3)) + " (warm median)");
    }
}
