using System.Globalization;
using Wordloom.Bench.Frames;

namespace Wordloom.Bench.Cold;

/// <summary>
/// <c>cold-run --only NAME</c>: one scenario in a fresh process on the headless host, its first frames of
/// play measured before any warm-up and then its warm frames, printed as sample lines for <c>cold</c>.
/// </summary>
internal static class ColdRun
{
    public const string ColdUpdate = "COLD_UPDATE_S";
    public const string ColdBytes = "COLD_BYTES";
    public const string WarmUpdate = "WARM_UPDATE_S";
    public const string WarmBytes = "WARM_BYTES";

    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out var settings, out _, out _, out var error) || settings.Only == null)
        {
            Console.Error.WriteLine($"cold-run: {(settings.Only == null ? "--only names the scenario" : error)}\n{CommandOptions.Usage}");
            return 2;
        }
        settings = settings with { ColdFrames = LoopScenario.ColdFrames };
        // The warm run of the scenario: it measures its own first frames before warming up.
        var scenario = ScenarioList.Create(settings).OfType<LoopScenario>().FirstOrDefault(s => s.Name == settings.Only && !s.Cold);
        if (scenario == null)
        {
            Console.Error.WriteLine($"cold-run: no looping scenario is called {settings.Only}.");
            return 2;
        }
        HeadlessRunner.Run([scenario], settings, TextWriter.Null);
        if (scenario.ColdResult is not { } cold || scenario.Result is not { } warm)
            return 1;
        Print(ColdUpdate, cold.Samples.Select(s => s.UpdateSeconds));
        Print(ColdBytes, cold.Samples.Select(s => (double)s.AllocatedBytes));
        Print(WarmUpdate, warm.Samples.Select(s => s.UpdateSeconds));
        Print(WarmBytes, warm.Samples.Select(s => (double)s.AllocatedBytes));
        return 0;
    }

    private static void Print(string marker, IEnumerable<double> values) =>
        Console.WriteLine(marker + " " + string.Join(' ', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));
}
