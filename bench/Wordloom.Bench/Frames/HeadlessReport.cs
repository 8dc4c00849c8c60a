/*
 * Turns finished scenarios into Markdown text. Results are read from the scenario objects, picked
 * out by type: loops fill the frame table, scene openings a second table, and the memory tour one
 * sentence. Scenarios must therefore have been played before Write is called; those without a
 * result are left out.
 */
using System.Globalization;
using System.Text;
using Wordloom.Bench.Frames.Scenarios;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Frames;

/// <summary>The Markdown tables of a headless run.</summary>
internal static class HeadlessReport
{
    public static string Write(IReadOnlyList<FrameScenario> scenarios, RunSettings settings, long peakResident)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Frame update on the headless host ({settings.MeasuredFrames} frames per scenario)");
        text.AppendLine();
        text.AppendLine("| Scenario | Activity | Update median (µs) | p99 (µs) | max (µs) | Allocated per frame (mean B) | max B | Frames with 0 B | GC gen0/1/2 |");
        text.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|---|");
        foreach (var loop in scenarios.OfType<LoopScenario>())
        {
            if (loop.Result is not { } r)
                continue;
            // Update sorts the samples anew on each access, so it is read once. With 600 frames,
            // p99 is the 594th smallest time; the six above it show only through the maximum.
            var u = r.Update;
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Scenario} | {r.Activity} | {Micro(u.Median)} | {Micro(u.P99)} | {Micro(u.Max)} | "
                + $"{Bytes(r.MeanAllocatedBytes)} | {Bytes(r.MaxAllocatedBytes)} | {r.FramesWithoutAllocation}/{r.Samples.Length} | "
                + $"{r.Gen0}/{r.Gen1}/{r.Gen2} |");
        }
        AppendOpens(text, scenarios, "update");
        text.AppendLine();
        // Memory stays all zero until the tour has ended, and the pattern then drops the sentence.
        // The tour's peak dates from its own end, whereas the next line's covers the whole run.
        if (scenarios.OfType<MemoryTour>().FirstOrDefault() is { Memory.PeakResident: > 0 } tour)
            text.AppendLine(CultureInfo.InvariantCulture, $"Memory after visiting scenes {string.Join(", ", tour.Visited)} and the bonus wheel on the headless host: {tour.Memory}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Peak resident memory of the benchmark process after every scenario: {Megabytes(peakResident)} MB.");
        return text.ToString();
    }

    /// <summary>The scene-open table, shared with the window report.</summary>
    public static void AppendOpens(StringBuilder text, IReadOnlyList<FrameScenario> scenarios, string measure)
    {
        // The second OfType also discards null results, so a run without finished openings gets no
        // heading or empty table.
        var opens = scenarios.OfType<SceneOpen>().Select(s => s.Result).OfType<OpenResult>().ToList();
        if (opens.Count == 0)
            return;
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Opening a level through the fader: work beyond an ordinary frame ({measure}, ms)");
        text.AppendLine();
        text.AppendLine("| Scene | Openings | First opening | Warm median | Warm max | Load frame, warm median | First update, warm median | First draw beyond ordinary, warm median |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var o in opens)
        {
            // Skips the cold opening, as Warm does: 12 openings leave 11 values, whose median is
            // the sixth smallest. A single opening leaves none and yields zeros. Each part has its
            // own median, so the three columns need not add up to the warm median.
            var load = FrameStats.Of(o.LoadExtra.Skip(1));
            var first = FrameStats.Of(o.FirstUpdate.Skip(1));
            var draw = FrameStats.Of(o.FirstDrawExtra.Skip(1));
            text.AppendLine(CultureInfo.InvariantCulture, $"| {o.Scene} ({o.Scenario}) | {o.Work.Length} | {Milli(o.Cold)} | {Milli(o.Warm.Median)} | {Milli(o.Warm.Max)} | "
                + $"{Milli(load.Median)} | {Milli(first.Median)} | {Milli(draw.Median)} |");
        }
    }
}
