/*
 * Measures cold frames by starting a new process for each run of each scenario in each build,
 * because code that has run once in a process is no longer cold there. Run collects up to two
 * builds, has RunOnce launch each one with the cold-run command, and pools the sample lines that
 * come back on standard output in one ColdSamples per scenario and build. Write then turns the
 * pools into a Markdown table. With an output file, the table is appended there and AddBudget
 * judges the published build alone. Times stay in seconds until they are formatted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Bench.Report;
using Wordloom.Bench.Startup;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Cold;

/// <summary>
/// <c>cold</c>: the first frames of a swipe, a drag and a spin as a player meets them, in a process that
/// has run none of that code before, against the same scene's warm frames. The benchmarks are published
/// the way the game ships (self-contained, precompiled) and each run is a new process of that build; the
/// build beside the benchmarks (compiled as it runs) is measured the same way for comparison.
/// </summary>
internal static class ColdCommand
{
    /// <summary>
    /// Each name goes to the child as --only, which cold-run compares exactly, so these must equal
    /// the names of looping scenarios; the user's own --only merely has to be contained in one, in
    /// any case.
    /// </summary>
    private static readonly string[] Scenarios = ["wordlink-swipe", "wordsearch-drag", "wheel-spin"];
    // The p99 budget of a frame's update.
    private const double SlowFrame = 500e-6;

    /// <summary>
    /// Allowed for one child process, not for the whole command.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out var settings, out var output, out var runs, out var error))
        {
            Console.Error.WriteLine($"cold: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        // The random part keeps two commands running at once out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "wordloom-cold-" + Guid.NewGuid().ToString("N"));
        try
        {
            List<Game> builds = [];
            // Null when there is no published build to measure; the run then goes on with the one
            // beside it, and no budget is recorded.
            var published = ShippedBuild.PublishBenchmarks(Path.Combine(folder, "published"));
            if (published is { } shipped)
                builds.Add(shipped);
            if (StartupCommand.FindBeside("Wordloom.Bench", "built beside (compiled as it runs)") is { } beside)
                builds.Add(beside);
            Console.WriteLine($"Cold frames: {LoopScenario.ColdFrames} first frames of play and {settings.MeasuredFrames} warm ones, {runs} fresh processes per scenario and build");
            var results = new List<ColdSamples>();
            foreach (var build in builds)
            {
                foreach (var scenario in Scenarios.Where(s => settings.Only == null || s.Contains(settings.Only, StringComparison.OrdinalIgnoreCase)))
                {
                    var samples = new ColdSamples(scenario, build.Display);
                    for (var i = 0; i < runs; i++)
                    {
                        // One failed run, or one whose output lacks a sample line, ends the whole
                        // command: the samples gathered so far are dropped and nothing reaches the
                        // output file, so a table never rests on fewer runs than asked for.
                        if (RunOnce(build, scenario, settings) is not { } said || !samples.Add(said))
                            return 1;
                    }
                    Console.WriteLine($"  {scenario}, {build.Display}: cold median {Micro(FrameStats.Of(samples.ColdUpdate).Median)} µs, "
                        + $"warm {Micro(FrameStats.Of(samples.WarmUpdate).Median)} µs");
                    results.Add(samples);
                }
            }
            var report = Write(results, settings);
            Console.WriteLine();
            Console.WriteLine(report);
            if (output != null)
            {
                File.AppendAllText(output, report + Environment.NewLine);
                // Without a published build the comparison is with null, which leaves the list
                // empty and AddBudget returns at once.
                AddBudget(output, results.Where(r => r.Build == published?.Display).ToList());
            }
            return builds.Count > 0 ? 0 : 1;
        }
        finally
        {
            // Deleting a folder that was never created would throw and hide the real outcome.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // One scenario in a fresh process; its output, or null with the reason printed.
    private static string? RunOnce(Game build, string scenario, RunSettings settings)
    {
        var start = new ProcessStartInfo(build.FileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The build's own arguments come first, as they may be needed to start it. Numbers are
        // written in the invariant culture because the child parses them that way.
        foreach (var argument in build.Arguments.Concat(["cold-run", "--only", scenario,
                     "--frames", settings.MeasuredFrames.ToString(CultureInfo.InvariantCulture),
                     "--warmup", settings.WarmUpFrames.ToString(CultureInfo.InvariantCulture),
                     "--warmup-seconds", settings.WarmUpSeconds.ToString(CultureInfo.InvariantCulture)]))
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        if (process == null)
            return null;
        // Both streams are drained while the child runs; a child that filled an unread pipe would
        // block and never exit.
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"cold: {scenario} in {build.Display} did not end within {Patience.TotalMinutes:0} minutes.");
            return null;
        }
        if (process.ExitCode == 0)
            return said.Result;
        Console.Error.WriteLine($"cold: {scenario} in {build.Display} failed (exit code {process.ExitCode}).\n{complained.Result}");
        return null;
    }

    private static string Write(List<ColdSamples> results, RunSettings settings)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Cold frames: the first {LoopScenario.ColdFrames} frames of play in a fresh process against the scene's warm frames (headless update, µs)");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Each run is a new process that opens the scene and plays at once; the warm frames are {settings.MeasuredFrames} frames of the same activity after its warm-up in that process.");
        text.AppendLine();
        text.AppendLine("| Scenario | Build | Runs | Cold median | Cold p99 | Cold max | Warm median | Warm p99 | Cold / warm median | Cold / warm p99 | Cold allocated (mean B) | Warm allocated (mean B) | Cold frames over 0.5 ms | Where (frame of play: runs) |");
        text.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var r in results)
        {
            var cold = FrameStats.Of(r.ColdUpdate);
            var warm = FrameStats.Of(r.WarmUpdate);
            // The cells follow the header's fourteen columns in order; a column added to one needs
            // adding to the header, the separator row and here.
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Scenario} | {r.Build} | {r.Runs} | {Micro(cold.Median)} | {Micro(cold.P99)} | {Micro(cold.Max)} | "
                + $"{Micro(warm.Median)} | {Micro(warm.P99)} | {Ratio(cold.Median / warm.Median)} | {Ratio(cold.P99 / warm.P99)} | "
                + $"{Bytes(r.ColdBytes.Average())} | {Bytes(r.WarmBytes.Average())} | {r.ColdUpdate.Count(u => u > SlowFrame)} of {r.ColdUpdate.Count} | {SlowFrames(r)} |");
        }
        return text.ToString();
    }

    // Which frames of play were slow, counted over the runs: where code was met for the first time.
    private static string SlowFrames(ColdSamples r)
    {
        // Samples are pooled run after run, ColdFrames of them each, so the remainder is the frame
        // within its run: with 30 a run, index 65 is frame 5 of the third. The six frames slow in
        // most runs are kept, earlier ones first on a tie, and "3: 8" reads as frame 3 slow in
        // eight runs.
        var slow = r.ColdUpdate.Select((u, i) => (Frame: i % LoopScenario.ColdFrames, Slow: u > SlowFrame)).Where(f => f.Slow)
            .GroupBy(f => f.Frame).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).Take(6)
            .Select(g => $"{g.Key}: {g.Count()}");
        return string.Join(", ", slow) is { Length: > 0 } text ? text : "–";
    }

    private static void AddBudget(string output, List<ColdSamples> published)
    {
        if (published.Count == 0)
            return;
        // The worst median and the worst p99 may come from different scenarios, so the verdict
        // holds for all of them.
        var worstMedian = published.MaxBy(r => FrameStats.Of(r.ColdUpdate).Median)!;
        var worstP99 = published.MaxBy(r => FrameStats.Of(r.ColdUpdate).P99)!;
        var median = FrameStats.Of(worstMedian.ColdUpdate).Median;
        var p99 = FrameStats.Of(worstP99.ColdUpdate).P99;
        // The highest mean, so it is zero only if no published scenario allocated in its cold
        // frames.
        var bytes = published.Max(r => r.ColdBytes.Average());
        var figures = string.Join(", ", published.Select(r =>
            $"{r.Scenario} {Micro(FrameStats.Of(r.ColdUpdate).Median)} / {Micro(FrameStats.Of(r.ColdUpdate).P99)} µs ({Ratio(FrameStats.Of(r.ColdUpdate).Median / FrameStats.Of(r.WarmUpdate).Median)} warm)"));
        Budgets.Add(output, Budgets.ColdFrames, $"Cold frames (first {LoopScenario.ColdFrames} of a swipe, a drag, a spin, published build) ≤ 0.1 ms median, ≤ 0.5 ms p99, 0 B",
            $"{figures}; up to {Bytes(bytes)} B a frame", "1 thread",
            Verdict(median <= 100e-6 && p99 <= 500e-6, bytes == 0, "time met, not 0 B"));
    }

    /// <summary>
    /// Time decides first: a p99 of 600 µs gives "not met" even at 0 B, while good times with some
    /// bytes give the partly text.
    /// </summary>
    private static string Verdict(bool time, bool bytes, string partly) => time && bytes ? "met" : time ? partly : "not met";
}
