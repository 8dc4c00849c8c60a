using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Bench.RaylibBaseline;
using Wordloom.Engine.Hosts;

namespace Wordloom.Bench.Window;

/// <summary>
/// <c>window</c>: the scripted scenes in the real window (under a private Xvfb when no display is set),
/// then, in the same run, the bare Raylib loop drawing what they drew; prints the comparison.
/// </summary>
internal static class WindowCommand
{
    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out var settings, out var output, out _, out var error))
        {
            Console.Error.WriteLine($"window: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        using var display = VirtualDisplay.Provide(out var problem);
        if (display == null)
        {
            Console.Error.WriteLine($"window: no display: {problem}");
            return RaylibHost.NoDisplayExitCode;
        }
        List<FrameScenario> scenarios = [new MemoryTour(), .. ScenarioList.Create(settings)];
        var recorder = new DrawRecorder();
        var recorded = new Dictionary<string, List<RecordedFrame>>();
        Console.WriteLine($"Window frames on {(display.IsVirtual ? "Xvfb " : "")}{display.Name}: {scenarios.Count} scenarios");
        var code = WindowRunner.Run(scenarios, settings, recorder, recorded, Console.Out);
        if (code != 0)
            return code;

        Console.WriteLine("  bare Raylib loop ...");
        var recordings = scenarios.OfType<LoopScenario>()
            .Select(s => (s.Name, recorded.GetValueOrDefault(s.Name) ?? []))
            .ToList();
        var baseline = BaselineLoop.Run(recordings, recorder.Fonts, settings, new RaylibHostOptions().LetterboxColor);

        var report = WindowReport.Write(scenarios, recorded, baseline, settings, display.IsVirtual ? "Xvfb" : display.Name);
        Console.WriteLine();
        Console.WriteLine(report);
        if (output != null)
            File.AppendAllText(output, report + Environment.NewLine);
        return 0;
    }
}
