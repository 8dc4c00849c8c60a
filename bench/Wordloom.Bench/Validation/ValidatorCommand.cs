/*
 * Builds the content tool in Release into a temporary folder, runs its validate command several
 * times and reports what each run cost. Run makes two passes over ValidatorRun.Measure, one with
 * the tool's own choice of word-list cache and one with an empty folder, then gives the runs to
 * Write and, when an output file is named, adds a budget entry. That file is not touched unless
 * every run could be measured. The exit code judges the content and not the speed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Report;
using Wordloom.Bench.Startup;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Validation;

/// <summary>
/// <c>validator</c>: the content tool's <c>validate</c> over the shipped content, as the tests and a
/// maintainer run it (with the word lists when their cache has been fetched): wall time, CPU time and
/// peak resident memory of each run, a Release build of the tool run several times.
/// </summary>
internal static class ValidatorCommand
{
    private static readonly string Project = Path.Combine("tools", "Wordloom.ContentGen", "Wordloom.ContentGen.csproj");
    /// <summary>
    /// Limit for a single validate run, enforced by Measure; the build is not bound by it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out _, out var output, out var runs, out var error))
        {
            Console.Error.WriteLine($"validator: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        // The cap holds for each pass, so asking for 10 runs gives 3 with the tool's own cache and
        // 3 with the empty one, 6 in all.
        runs = Math.Min(runs, 3);
        if (ShippedBuild.FindProject(Project) is not { } project)
        {
            Console.Error.WriteLine($"validator: no source tree above {AppContext.BaseDirectory}.");
            return 1;
        }
        // Two levels up from the project's folder is the repository's root, the working folder for
        // both the build and the runs.
        var repo = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, "..", ".."));
        var folder = Path.Combine(Path.GetTempPath(), "wordloom-validator-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine("Building the content tool ...");
            if (RunQuietly("dotnet", ["build", project, "-c", "Release", "--artifacts-path", folder, "--nologo"], repo) != 0)
                return 1;
            var tool = Directory.GetFiles(folder, OperatingSystem.IsWindows() ? "Wordloom.ContentGen.exe" : "Wordloom.ContentGen", SearchOption.AllDirectories).FirstOrDefault();
            if (tool == null)
            {
                Console.Error.WriteLine("validator: the build left no program.");
                return 1;
            }
            // As the tests and a maintainer run it (the word lists when fetched), then the content checks alone,
            // with an empty cache: the word lists cost the same whatever the catalogue holds.
            var empty = Path.Combine(folder, "no-word-lists");
            Directory.CreateDirectory(empty);
            var measured = new List<ValidatorRun>();
            foreach (var cache in new[] { null, empty })
            {
                for (var i = 0; i < runs; i++)
                {
                    // Null means the run could not be started or did not end in time, and the
                    // command stops without a report. Content that fails validation still yields a
                    // run, which is measured like the others.
                    if (ValidatorRun.Measure(tool, repo, cache, Patience) is not { } run)
                        return 1;
                    Console.WriteLine($"  {run.Scope}, run {i + 1}: {run.Seconds:0.00} s, {Megabytes(run.PeakResidentBytes)} MB peak, {run.LastLine}");
                    measured.Add(run);
                }
            }
            var catalogue = Catalogue(repo);
            var report = Write(measured, catalogue);
            Console.WriteLine();
            Console.WriteLine(report);
            if (output != null)
            {
                File.AppendAllText(output, report + Environment.NewLine);
                // Scope is read from what the tool printed, not from the pass that started it, so
                // if both passes report the same scope they merge into one group of up to 6 runs.
                // Time is the group's median, memory its highest peak.
                var figure = string.Join("; ", measured.GroupBy(r => r.Scope).Select(g =>
                    $"{g.Key}: {FrameStats.Of(g.Select(r => r.Seconds)).Median:0.0} s median, {Megabytes(g.Max(r => r.PeakResidentBytes))} MB peak resident"));
                Budgets.Add(output, Budgets.Validator, "Content validator over the shipped catalogue", $"{catalogue}, {figure}",
                    $"all {Environment.ProcessorCount}", "reported (it checks every asset, so it grows with the content)");
            }
            // One failed run is enough for a 1, but the report and the budget entry are already
            // written by then.
            return measured.All(r => r.Passed) ? 0 : 1;
        }
        finally
        {
            // The build creates this folder, so it may be missing after an early failure, and
            // deleting a missing folder would throw.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // What the shipped content holds: group catalogues, and levels and boards per language.
    internal static string Catalogue(string repo)
    {
        // Counts the JSON files directly in GroupData and the folders directly in Data; if either
        // place is missing, the call throws.
        var content = Path.Combine(repo, "content");
        var groups = Directory.GetFiles(Path.Combine(content, "GroupData"), "*.json").Length;
        var languages = Directory.GetDirectories(Path.Combine(content, "Data")).Length;
        return $"{groups} groups × {languages} languages";
    }

    private static string Write(List<ValidatorRun> runs, string catalogue)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Content validator over the shipped content ({catalogue})");
        text.AppendLine();
        text.AppendLine("| Checks | Wall time (s) | CPU time (s) | Peak resident (MB) | Result |");
        text.AppendLine("|---|---:|---:|---:|---|");
        foreach (var r in runs)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Scope} | {r.Seconds:0.00} | {r.CpuSeconds:0.00} | {Megabytes(r.PeakResidentBytes)} | {r.LastLine} |");
        text.AppendLine();
        text.AppendLine("The peak is the process's high-water mark of resident memory, read from the system while it runs.");
        return text.ToString();
    }

    private static int RunQuietly(string program, string[] arguments, string folder)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = folder };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills an unread pipe would block, and the
        // wait would not end.
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"validator: {program} {string.Join(' ', arguments)} failed (exit code {process.ExitCode}).\n{said.Result}{complained.Result}");
        return process.ExitCode;
    }
}
