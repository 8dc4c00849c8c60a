using System.Diagnostics;
using System.Globalization;

namespace Wordloom.Bench.Validation;

/// <summary>One run of <c>validate</c>: its time, its CPU time and its peak resident memory, sampled while it runs.</summary>
internal sealed record ValidatorRun(double Seconds, double CpuSeconds, long PeakResidentBytes, int ExitCode, string LastLine, string Scope)
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(10);

    /// <summary>Runs the tool from the repository's folder; null, with the reason printed, when it cannot be run or hangs.</summary>
    public static ValidatorRun? Measure(string tool, string repo, TimeSpan patience)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = repo };
        start.ArgumentList.Add("validate");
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
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"validator: validate found problems (exit code {process.ExitCode}):\n{string.Join('\n', lines.Take(20))}");
        var scope = lines.Any(l => l.StartsWith("no source cache", StringComparison.Ordinal)) ? "without the word lists (no source cache)" : "with the word lists";
        return new ValidatorRun(seconds, cpu.TotalSeconds, peak, process.ExitCode, lines.LastOrDefault() ?? "", scope);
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
