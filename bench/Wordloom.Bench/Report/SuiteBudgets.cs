using System.Globalization;
using BenchmarkDotNet.Reports;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Report;

/// <summary>
/// The budgets the BenchmarkDotNet suites measure: the wheel's physics step, the music's first piece, and
/// the group screen with the full catalogue against a catalogue of ten groups.
/// </summary>
internal static class SuiteBudgets
{
    // The fade the audio rules prescribe before a new track: the music cannot be heard sooner than this.
    private const double MusicFadeSeconds = 0.5;

    // "Does not grow with the catalogue": within this factor of the ten-group figure, the noise of a shared machine allowed for.
    private const double Unchanged = 1.5;

    public static void Add(string output, IEnumerable<Summary> summaries)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.Success && r.ResultStatistics != null).ToList();
        if (Find(reports, "SpinningWheelStep") is { } step)
        {
            var bytes = Allocated(step);
            Budgets.Add(output, Budgets.WheelStep, "Bonus wheel: one physics step without sub-steps, ≤ 0.1 ms, 0 B",
                $"{Micro(Seconds(step))} µs and {Bytes(bytes)} B a step (`SpinningWheelStep`)", "1 thread",
                Budgets.Verdict(Seconds(step) <= 100e-6 && bytes == 0));
        }
        if (Find(reports, "TrackFirstPiece") is { } music)
        {
            Budgets.Add(output, Budgets.Music, "Music audible within 0.5 s of the first usable frame",
                $"the track streams: its first quarter second takes {Milli(Seconds(music))} ms (`TrackFirstPiece`), made during the {MusicFadeSeconds} s fade before it",
                "audio thread", Seconds(music) < MusicFadeSeconds ? "met (the fade itself is the 0.5 s)" : "not met");
        }
        var build = (Small: Find(reports, "BuildGroupScreen", 10), Full: Find(reports, "BuildGroupScreen", 420));
        var scroll = (Small: Find(reports, "ScrollFrame", 10), Full: Find(reports, "ScrollFrame", 420));
        if (build is ({ } b10, { } b420) && scroll is ({ } s10, { } s420))
        {
            var grows = Seconds(b420) / Seconds(b10);
            var scrollGrows = Seconds(s420) / Seconds(s10);
            Budgets.Add(output, Budgets.GroupScreen, "Group screen with 420 groups: build and scrolling frame do not grow with the catalogue",
                $"build {Micro(Seconds(b420))} µs ({Ratio(grows)} the 10-group {Micro(Seconds(b10))} µs), "
                + $"scrolling frame {Micro(Seconds(s420))} µs ({Ratio(scrollGrows)} the 10-group {Micro(Seconds(s10))} µs)",
                "1 thread", Budgets.Verdict(grows <= Unchanged && scrollGrows <= Unchanged) + $" (within {Unchanged}×)");
        }
    }

    private static BenchmarkReport? Find(List<BenchmarkReport> reports, string method, int? groups = null) =>
        reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
            && (groups == null || Convert.ToInt32(r.BenchmarkCase.Parameters["Groups"], CultureInfo.InvariantCulture) == groups));

    private static double Seconds(BenchmarkReport report) => report.ResultStatistics!.Median * 1e-9;

    private static long Allocated(BenchmarkReport report) => report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0;
}
