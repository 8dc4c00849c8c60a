/*
 * Builds one options value from the command line, passes it to KillTester.Run and turns the report
 * into console lines and an exit code: 0 when everything passed, 1 when something failed, 2 when
 * the arguments were not accepted.
 */
using Wordloom.Support.CommandLine;

namespace Wordloom.KillTest;

/// <summary>Wordloom.KillTest [--kills N] [--seed S] [--game Wordloom.dll] [--script FILE] [--keep] [--quiet]</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new KillTestOptions { Seed = Environment.TickCount };
        var quiet = false;
        // Each handler swaps the captured options for a changed copy, so they are complete only
        // once Read has run. Without --seed the tick count stays, and the line printed before the
        // run shows it.
        var reader = new ArgumentReader()
            .Count("--kills", kills => options = options with { Kills = kills })
            .Whole("--seed", seed => options = options with { Seed = seed })
            .Text("--game", game => options = options with { GameDll = Path.GetFullPath(game) })
            .Text("--script", script => options = options with { Script = File.ReadAllText(script) })
            .Switch("--keep", () => options = options with { KeepWorkFolder = true })
            .Switch("--quiet", () => quiet = true);
        if (reader.Read(args) is not null)
        {
            Console.Error.WriteLine("Usage: Wordloom.KillTest [--kills N] [--seed S] [--game Wordloom.dll] [--script FILE] [--keep] [--quiet]");
            return 2;
        }

        Console.WriteLine($"Kill test: {options.Kills} kills, seed {options.Seed}, game {options.GameDll}");
        var report = KillTester.Run(options, quiet ? TextWriter.Null : Console.Out);
        Console.WriteLine(report.Summary());
        foreach (var failure in report.Failures)
            Console.WriteLine("  " + failure);
        return report.AllPassed ? 0 : 1;
    }
}
