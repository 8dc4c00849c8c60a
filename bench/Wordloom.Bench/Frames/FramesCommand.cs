/*
 * Parses the arguments, lets HeadlessRunner play the scenarios, which keep their own results, and
 * then builds the report from those same objects, so the run must finish first.
 */
using Wordloom.Bench.Frames.Scenarios;

namespace Wordloom.Bench.Frames;

/// <summary><c>frames</c>: the scripted scenes on the headless host; prints the tables.</summary>
internal static class FramesCommand
{
    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out var settings, out var output, out _, out var error))
        {
            Console.Error.WriteLine($"frames: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        // The tour leads because peak resident memory never falls: run later, its figure would
        // include the other scenarios. The name filter in the settings doesn't reach it.
        List<FrameScenario> scenarios = [new MemoryTour(), .. ScenarioList.Create(settings)];
        Console.WriteLine($"Headless frames: {scenarios.Count} scenarios");
        var peak = HeadlessRunner.Run(scenarios, settings, Console.Out);
        var report = HeadlessReport.Write(scenarios, settings, peak);
        Console.WriteLine();
        Console.WriteLine(report);
        if (output != null)
        {
            File.AppendAllText(output, report + Environment.NewLine);
            FrameBudgets.AddHeadless(output, scenarios);
        }
        return 0;
    }
}
