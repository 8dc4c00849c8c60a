/*
 * Builds the Markdown text of a window run from the scenarios' own results and the bare loop's
 * samples held in the measure. Each looping scenario gives one row in a wall-time table and one in
 * a CPU table, its baseline found by scenario name; scene opens and the memory tour's figures
 * follow. It only reads what the run left behind, so it has to be called after the scenarios have
 * been played.
 */
using System.Globalization;
using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Window;

/// <summary>The Markdown tables of a window run: the game against the bare Raylib loop, scene by scene.</summary>
internal static class WindowReport
{
    public static string Write(IReadOnlyList<FrameScenario> scenarios, WindowMeasure measure, RunSettings settings, string display)
    {
        // Scenarios that are not loops, and loops whose result is still null, drop out here and
        // get no row in either table.
        var loops = scenarios.OfType<LoopScenario>().Select(s => s.Result).OfType<LoopResult>().ToList();
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Window: the game's update + draw against a bare Raylib loop drawing the same frames ({settings.MeasuredFrames} frames each, {WindowRunner.Width}×{WindowRunner.Height}, {display})");
        text.AppendLine();
        text.AppendLine("Wall time, from reading input to the end of presenting (ms):");
        text.AppendLine();
        text.AppendLine("| Scenario | Shapes / glyphs per frame | Update median | Draw median | Game median | Game p99 | Bare Raylib median | Bare Raylib p99 | Ratio median | Ratio p99 | Allocated per frame (mean B) |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in loops)
        {
            // A name with no entry yields the all-zero tuple, so the frame count doubles as the
            // test for recorded content.
            var (shapes, glyphs, frames) = measure.Content.GetValueOrDefault(r.Scenario);
            // The sums become means per frame: 1200 shapes over 600 frames print as 2. Zero frames
            // print a dash instead of dividing by zero.
            var content = frames == 0 ? "–" : $"{shapes / (double)frames:0} / {glyphs / (double)frames:0}";
            var game = r.Total;
            var bare = FrameStats.Of(BaselineOf(measure, r).Select(s => s.TotalSeconds));
            // Draw time is summarised from the samples on its own, so the update and draw medians
            // in a row need not add up to the game median.
            var draw = FrameStats.Of(r.Samples.Select(s => s.DrawSeconds));
            // The ratios divide one summary figure by another; they are not the median or p99 of
            // frame-by-frame ratios.
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Scenario} | {content} | {Milli(r.Update.Median)} | {Milli(draw.Median)} | {Milli(game.Median)} | {Milli(game.P99)} | "
                + $"{Milli(bare.Median)} | {Milli(bare.P99)} | {Ratio(game.Median / bare.Median)} | {Ratio(game.P99 / bare.P99)} | {Bytes(r.MeanAllocatedBytes)} |");
        }
        // The blank line ends the Markdown table; without it the next sentence would be read as
        // another row.
        text.AppendLine();
        text.AppendLine("Main-thread CPU time over the same frames (ms; the software rasteriser's own threads are not counted):");
        text.AppendLine();
        text.AppendLine("| Scenario | Game median | Game p99 | Bare Raylib median | Bare Raylib p99 | Ratio median | Ratio p99 |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var r in loops)
        {
            var game = r.Cpu;
            // The same baseline frames as in the first table, now by their CPU seconds, so both
            // tables describe the same drawing.
            var bare = FrameStats.Of(BaselineOf(measure, r).Select(s => s.CpuSeconds));
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Scenario} | {Milli(game.Median)} | {Milli(game.P99)} | {Milli(bare.Median)} | {Milli(bare.P99)} | "
                + $"{Ratio(game.Median / bare.Median)} | {Ratio(game.P99 / bare.P99)} |");
        }
        HeadlessReport.AppendOpens(text, scenarios, "update + draw");
        // The paragraph appears only when a memory tour ran and read a peak above zero; a missing
        // Memory fails the pattern too.
        if (scenarios.OfType<MemoryTour>().FirstOrDefault() is { Memory.PeakResident: > 0 } tour)
        {
            text.AppendLine();
            text.AppendLine(CultureInfo.InvariantCulture, $"Memory after visiting scenes {string.Join(", ", tour.Visited)} and the bonus wheel in the window: {tour.Memory}.");
        }
        return text.ToString();
    }

    /// <summary>
    /// The lookup relies on the result's Scenario equalling the name the runner stored the samples
    /// under; an unknown name gives an empty array rather than null.
    /// </summary>
    private static FrameSample[] BaselineOf(WindowMeasure measure, LoopResult r) =>
        measure.Baseline.GetValueOrDefault(r.Scenario) ?? [];
}
