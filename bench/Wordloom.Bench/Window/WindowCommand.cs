using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Engine.Hosts;

namespace Wordloom.Bench.Window;

/// <summary>
/// <c>window</c>: the scripted scenes in the real window (under a private Xvfb when no display is set),
/// each game frame followed by the bare Raylib loop drawing the same frame; prints the comparison.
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
        // The window's frames take milliseconds, not microseconds: the frame-count warm-up is plenty.
        settings = settings with { WarmUpSeconds = 0 };
        List<FrameScenario> scenarios = [new MemoryTour(), .. ScenarioList.Create(settings)];
        var measure = new WindowMeasure();
        Console.WriteLine($"Window frames on {(display.IsVirtual ? "Xvfb " : "")}{display.Name}: {scenarios.Count} scenarios");
        var code = WindowRunner.Run(scenarios, settings, measure, Console.Out);
        if (code != 0)
            return code;

        var report = WindowReport.Write(scenarios, measure, settings, display.IsVirtual ? "Xvfb (Mesa software rendering)" : "display " + display.Name);
        Console.WriteLine();
        Console.WriteLine(report);
        if (output != null)
            File.AppendAllText(output, report + Environment.NewLine);
        return 0;
    }
}
