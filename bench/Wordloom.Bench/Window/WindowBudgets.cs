/*
 * Turns a window run's measurements into budget lines for the output the caller names. AddCpu
 * divides each looping scene's CPU figures by the bare loop's for the same scenario name, then
 * reports the spread, the highest scenes and how many keep the limit, while AddMemory compares
 * byte counts its caller has already gathered. Nothing is kept between calls, so the scenarios
 * must have been played and the baseline filled before AddCpu runs.
 */
using Wordloom.Bench.Frames;
using Wordloom.Bench.Report;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Window;

/// <summary>The window's budgets: the drawing thread's CPU against the bare loop, and memory against the bare window.</summary>
internal static class WindowBudgets
{
    /// <summary>
    /// Inclusive, and also printed in the budget's title: a bare median of 2.0 ms against 2.1 ms
    /// for the game gives 1.05 and passes.
    /// </summary>
    private const double CpuLimit = 1.1;
    /// <summary>
    /// Multiplies the empty bare window's bytes, not the drawing one's: 100 MB there allows the
    /// game 115 MB.
    /// </summary>
    private const double MemoryLimit = 1.15;

    public static void AddCpu(string output, IReadOnlyList<FrameScenario> scenarios, WindowMeasure measure)
    {
        var ratios = scenarios.OfType<LoopScenario>().Select(s => s.Result).OfType<LoopResult>()
            .Select(r =>
            {
                var bare = FrameStats.Of(measure.Baseline.GetValueOrDefault(r.Scenario, []).Select(s => s.CpuSeconds));
                // A bare figure of zero makes the quotient infinite or NaN; the filter below then
                // drops the scene from both the spread and the count.
                return (r.Scenario, Median: r.Cpu.Median / bare.Median, P99: r.Cpu.P99 / bare.P99);
            })
            .Where(r => double.IsFinite(r.Median) && double.IsFinite(r.P99))
            .ToList();
        // Min and MaxBy throw on an empty list of these value types, so without a usable pair no
        // line is added.
        if (ratios.Count == 0)
            return;
        var worstMedian = ratios.MaxBy(r => r.Median);
        var worstP99 = ratios.MaxBy(r => r.P99);
        // A scene counts only when both figures hold: 1.05 at the median with 1.2 at p99 is not
        // met.
        var met = ratios.Count(r => r.Median <= CpuLimit && r.P99 <= CpuLimit);
        Budgets.Add(output, Budgets.DrawCpu, $"Window frame: drawing thread's CPU ≤ {CpuLimit}× the bare loop (median and p99)",
            $"{Ratio(ratios.Min(r => r.Median))}–{Ratio(worstMedian.Median)} median (highest {worstMedian.Scenario}), "
            + $"{Ratio(ratios.Min(r => r.P99))}–{Ratio(worstP99.P99)} p99 (highest {worstP99.Scenario})",
            "main thread", met == ratios.Count ? "met" : $"met in {met} of {ratios.Count} scenes");
    }

    /// <summary>The published game idle on its home screen against the published bare window presenting as many frames (medians of the launches).</summary>
    public static void AddMemory(string output, long gameBytes, long bareBytes, long drawingBytes, int launches, string cores) =>
        Budgets.Add(output, Budgets.WindowMemory, $"Window memory ≤ {MemoryLimit}× the bare window (peak resident)",
            $"the published game idle on its home screen {Megabytes(gameBytes)} MB against {Megabytes(bareBytes)} MB for the bare window "
            + $"published the same way (same size and flags, as many frames), {Ratio(gameBytes / (double)bareBytes)}, median of {launches} launches; "
            + $"the bare window filling one rectangle a frame {Megabytes(drawingBytes)} MB (the game {Ratio(gameBytes / (double)drawingBytes)} that)",
            cores, Budgets.Verdict(gameBytes <= MemoryLimit * bareBytes));
}
