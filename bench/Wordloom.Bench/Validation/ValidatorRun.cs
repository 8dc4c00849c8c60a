using System.Diagnostics;
using System.Globalization;

namespace Wordloom.Bench.Validation;

/// <summary>One run of <c>validate</c>: its time, its CPU time and its peak resident memory, sampled while it runs.</summary>
internal sealed record ValidatorRun(double Seconds, double CpuSeconds, long PeakResidentBytes, string LastLine, string Scope)
{
    /// <summary>Whether the content passed (without the word lists the tool still says so, though it ends with an error).</summary>
    public bool Passed => LastLine.StartsWith("content OK", StringComparison.Ordinal);

    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Runs the tool's validate from the repository's folder, with <paramref name="cache"/> as its word-list
    /// cache when given; null, with the reason printed, when it cannot be run or hangs.
    /// </summary>
    public static ValidatorRun? Measure(string tool, string repo, string? cache, TimeSpan patience)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = repo };
        start.ArgumentList.Add("validate");
        if (cache != null)
        {
            start.ArgumentList.Add("--cache");
            start.ArgumentList.Add(cache);
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start);
        if (process == null)
            return null;
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        long peak = 0;
        var cpu = TimeSpan.Zero;
        // The kernel keeps the high-water mark; sampled until the process ends, it misses at most the last few milliseconds.
        while (!process.WaitForExit(SampleEvery))
        {
            if (clock.Elapsed > patience)
            {
                process.Kill(entireProcessTree: true);
                Console.Error.WriteLine("validator: validate did not end in time.");
                return null;
            }
            peak = Math.Max(peak, HighWaterMark(process.Id));
            try
            {
                cpu = process.TotalProcessorTime;
            }
            catch (InvalidOperationException)
            {
                // It ended between the wait and the read.
            }
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var lines = (said.Result + complained.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var run = new ValidatorRun(seconds, cpu.TotalSeconds, peak, lines.LastOrDefault() ?? "",
            lines.Any(l => l.Contains("source cache", StringComparison.Ordinal)) ? "content checks only" : "with the word lists");
        if (!run.Passed)
            Console.Error.WriteLine($"validator: validate found problems (exit code {process.ExitCode}):\n{string.Join('\n', lines.Take(20))}");
        return run;
    }

    // VmHWM of a running process in bytes; 0 where the system does not tell it.
    private static long HighWaterMark(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
