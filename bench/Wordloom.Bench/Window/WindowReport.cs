using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Window;

/// <summary>The Markdown tables of a window run: the game against the bare Raylib loop, scene by scene.</summary>
internal static class WindowReport
{
    public static string Write(IReadOnlyList<FrameScenario> scenarios, Dictionary<string, List<RecordedFrame>> recorded,
        Dictionary<string, FrameSample[]> baseline, RunSettings settings, string display)
    {
        var text = new StringBuilder();
        text.AppendLine($"### Window frames: game (update + draw) against a bare Raylib loop drawing the same frames ({settings.MeasuredFrames} frames each, {WindowRunner.Width}×{WindowRunner.Height}, display {display})");
        text.AppendLine();
        text.AppendLine("| Scenario | Shapes / glyphs per frame | Update median (ms) | Draw median (ms) | Game median (ms) | Game p99 (ms) | Baseline median (ms) | Baseline p99 (ms) | Ratio median | Ratio p99 | Allocated per frame (mean B) |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var loop in scenarios.OfType<LoopScenario>())
        {
            if (loop.Result is not { } r)
                continue;
            var frames = recorded.GetValueOrDefault(r.Scenario) ?? [];
            var content = frames.Count == 0 ? "–" : $"{frames.Average(f => f.Shapes):0} / {frames.Average(f => f.InkedGlyphs):0}";
            var game = r.Total;
            var update = r.Update;
            var draw = FrameStats.Of(r.Samples.Select(s => s.DrawSeconds));
            var line = $"| {r.Scenario} | {content} | {Milli(update.Median)} | {Milli(draw.Median)} | {Milli(game.Median)} | {Milli(game.P99)} |";
            if (baseline.TryGetValue(r.Scenario, out var bare) && bare.Length > 0)
            {
                var b = FrameStats.Of(bare.Select(s => s.TotalSeconds));
                line += $" {Milli(b.Median)} | {Milli(b.P99)} | {Ratio(game.Median / b.Median)} | {Ratio(game.P99 / b.P99)} |";
            }
            else
            {
                line += " – | – | – | – |";
            }
            text.AppendLine(line + $" {Bytes(r.MeanAllocatedBytes)} |");
        }
        HeadlessReport.AppendOpens(text, scenarios, "update + draw");
        if (scenarios.OfType<MemoryTour>().FirstOrDefault() is { Memory.PeakResident: > 0 } tour)
        {
            text.AppendLine();
            text.AppendLine($"Memory after visiting scenes {string.Join(", ", tour.Visited)} and the bonus wheel in the window: {tour.Memory}.");
        }
        return text.ToString();
    }
}
