using Wordloom.Support.CommandLine;

namespace Wordloom.Monkey;

/// <summary>Wordloom.Monkey [--events N] [--seed S]: random play on the headless host; exit code 1 on any failure or growing memory.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new MonkeyOptions();
        var reader = new ArgumentReader()
            .Count("--events", events => options = options with { Events = events })
            .Whole("--seed", seed => options = options with { Seed = seed });
        if (reader.Read(args) is not null)
        {
            Console.Error.WriteLine("Usage: Wordloom.Monkey [--events N] [--seed S]");
            return 2;
        }

        Console.WriteLine($"Monkey: {options.Events:N0} events, seed {options.Seed}");
        var report = Monkey.Run(options, Console.Out);
        Console.Write(report.Summary());
        return report.Passed && report.MemoryFlat != false ? 0 : 1;
    }
}
