using System.Globalization;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Bench.Startup;
using Wordloom.Engine.Raylib;
using Wordloom.Support.Display;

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
        using var display = VirtualDisplay.Provide(WindowRunner.XvfbScreen, out var problem);
        if (display == null)
        {
            Console.Error.WriteLine($"window: no display: {problem}");
            return RaylibHost.NoDisplayExitCode;
        }
        // The window's frames take milliseconds, not microseconds: the frame-count warm-up is plenty.
        settings = settings with { WarmUpSeconds = 0 };
        // Cold runs are headless figures: the window pairs each scenario's frames with the bare loop by its name,
        // which a cold run shares with its warm one.
        List<FrameScenario> scenarios = [new MemoryTour(), .. ScenarioList.Create(settings).Where(s => s is not LoopScenario { Cold: true })];
        var measure = new WindowMeasure();
        Console.WriteLine($"Window frames on {(display.IsVirtual ? "Xvfb " : "")}{display.Name}: {scenarios.Count} scenarios");
        var code = WindowRunner.Run(scenarios, settings, measure, Console.Out);
        if (code != 0)
            return code;

        var tour = scenarios.OfType<MemoryTour>().FirstOrDefault();
        var bareBytes = BareWindowPeak();
        var report = WindowReport.Write(scenarios, measure, settings, display.IsVirtual ? "Xvfb (Mesa software rendering)" : "display " + display.Name)
            + BareWindowMemory(tour, bareBytes);
        Console.WriteLine();
        Console.WriteLine(report);
        if (output != null)
        {
            File.AppendAllText(output, report + Environment.NewLine);
            WindowBudgets.AddCpu(output, scenarios, measure);
            FrameBudgets.AddWindow(output, scenarios);
        }
        return 0;
    }

    // The floor of the window's memory: a bare Raylib-cs window of the same size and flags presenting as many frames.
    private static long BareWindowPeak()
    {
        if (StartupCommand.FindBeside("Wordloom.BareWindow", "bare window") is not { } bare)
            return 0;
        var launch = Launcher.Run(bare, [BareWindow.Program.FirstFrameMarker],
            ["--width", WindowRunner.Width.ToString(CultureInfo.InvariantCulture), "--height", WindowRunner.Height.ToString(CultureInfo.InvariantCulture),
             "--msaa", new RaylibHostOptions().Multisampling ? "on" : "off", "--frames", "600"],
            new Dictionary<string, string>(), cores: null);
        return launch is { PeakResidentKilobytes: > 0 } ? launch.PeakResidentKilobytes * 1024 : 0;
    }

    private static string BareWindowMemory(MemoryTour? tour, long bareBytes)
    {
        if (bareBytes <= 0)
            return "";
        var text = $"\nA bare Raylib-cs window of the same size and flags, presenting 600 empty frames in a process of its own: {Units.Megabytes(bareBytes)} MB peak resident";
        if (tour is { Memory.PeakResident: > 0 })
            text += $"; the game's window is {Units.Ratio(tour.Memory.PeakResident / (double)bareBytes)} that (its figure includes the benchmark harness it runs in)";
        return text + ".\n";
    }
}
