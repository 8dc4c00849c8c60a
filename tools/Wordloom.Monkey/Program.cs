using System.Globalization;

namespace Wordloom.Monkey;

/// <summary>Wordloom.Monkey [--events N] [--seed S]: random play on the headless host; exit code 1 on any failure or growing memory.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new MonkeyOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--events" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var events) && events > 0:
                    options = options with { Events = events };
                    i++;
                    break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("Usage: Wordloom.Monkey [--events N] [--seed S]");
                    return 2;
            }
        }

        Console.WriteLine($"Monkey: {options.Events:N0} events, seed {options.Seed}");
        var report = Monkey.Run(options, Console.Out);
        Console.Write(report.Summary());
        return report.Passed && report.MemoryFlat != false ? 0 : 1;
    }
}
