using System.Globalization;

namespace Wordloom.KillTest;

/// <summary>Wordloom.KillTest [--kills N] [--seed S] [--game Wordloom.dll] [--script FILE] [--keep] [--quiet]</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new KillTestOptions { Seed = Environment.TickCount };
        var quiet = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--kills" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var kills) && kills > 0:
                    options = options with { Kills = kills };
                    i++;
                    break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                case "--game" when i + 1 < args.Length:
                    options = options with { GameDll = Path.GetFullPath(args[++i]) };
                    break;
                case "--script" when i + 1 < args.Length:
                    options = options with { Script = File.ReadAllText(args[++i]) };
                    break;
                case "--keep":
                    options = options with { KeepWorkFolder = true };
                    break;
                case "--quiet":
                    quiet = true;
                    break;
                default:
                    Console.Error.WriteLine("Usage: Wordloom.KillTest [--kills N] [--seed S] [--game Wordloom.dll] [--script FILE] [--keep] [--quiet]");
                    return 2;
            }
        }

        Console.WriteLine($"Kill test: {options.Kills} kills, seed {options.Seed}, game {options.GameDll}");
        var report = KillTester.Run(options, quiet ? TextWriter.Null : Console.Out);
        Console.WriteLine(report.Summary());
        foreach (var failure in report.Failures)
            Console.WriteLine("  " + failure);
        return report.AllPassed ? 0 : 1;
    }
}
