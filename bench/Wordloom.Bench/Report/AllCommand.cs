using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Wordloom.Engine.Raylib;

namespace Wordloom.Bench.Report;

/// <summary>
/// <c>all</c>: every measurement in one run, written to one Markdown file: the BenchmarkDotNet suites,
/// the headless frame harness, the window against the bare Raylib loop, and start-up. The window and
/// start-up parts need a display (a private Xvfb is started when none is set) and are skipped with a
/// line in the report when none can be had.
/// </summary>
internal static class AllCommand
{
    private const string DefaultOutput = "bench-results.md";

    public static int Run(string[] args)
    {
        var output = Path.GetFullPath(OutputOf(args) ?? DefaultOutput);
        var passed = Without(args, "--out");
        File.WriteAllText(output, $"# Wordloom benchmarks, {DateTime.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}\n\n"
            + $"{Environment.ProcessorCount} logical processors, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, "
            + $".NET {Environment.Version}.\n\n");

        // Each part runs in a process of its own: the game's state (profile, scenes kept across loads,
        // caches) must not carry from one part into the next.
        var failures = 0;
        failures += Part("Frame harness", () => RunAlone(["frames", .. passed, "--out", output]), output);
        failures += Part("Window", () => RunAlone(["window", .. passed, "--out", output]), output);
        failures += Part("Start-up", () => RunAlone(["startup", "--out", output]), output);
        failures += Part("Growth curves", () => RunAlone(["growth", "--out", output]), output);
        failures += Part("Suites", () => RunSuites(output), output);
        Console.WriteLine($"All figures written to {output}.");
        return failures == 0 ? 0 : 1;
    }

    private static int Part(string name, Func<int> run, string output)
    {
        Console.WriteLine($"== {name}");
        var code = run();
        if (code == RaylibHost.NoDisplayExitCode)
        {
            File.AppendAllText(output, $"### {name}\n\nSkipped: no display server could be started.\n\n");
            return 0;
        }
        if (code != 0)
            File.AppendAllText(output, $"### {name}\n\nFailed with exit code {code}; see the console output.\n\n");
        return code == 0 ? 0 : 1;
    }

    // This benchmark program again, with its output shown as it comes.
    private static int RunAlone(string[] arguments)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        if (process == null)
            return 1;
        process.WaitForExit();
        return process.ExitCode;
    }

    // Every suite, with GitHub-flavoured tables appended to the report.
    private static int RunSuites(string output)
    {
        // The default configuration already exports GitHub-flavoured tables, one file per suite type.
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).RunAll(DefaultConfig.Instance);
        var failed = 0;
        File.AppendAllText(output, "### BenchmarkDotNet suites\n\n");
        foreach (var summary in summaries)
        {
            if (summary.HasCriticalValidationErrors || summary.Reports.Any(r => !r.Success))
                failed++;
            foreach (var suite in summary.BenchmarksCases.Select(c => c.Descriptor.Type.FullName).Distinct())
            {
                var file = Path.Combine(summary.ResultsDirectoryPath, $"{suite}-report-github.md");
                if (File.Exists(file))
                    File.AppendAllText(output, File.ReadAllText(file) + "\n");
            }
        }
        return failed;
    }

    private static string? OutputOf(string[] args)
    {
        var at = Array.IndexOf(args, "--out");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static string[] Without(string[] args, string option)
    {
        var at = Array.IndexOf(args, option);
        return at < 0 || at + 1 >= args.Length ? args : [.. args[..at], .. args[(at + 2)..]];
    }
}
