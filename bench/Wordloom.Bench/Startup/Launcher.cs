/*
 * Launches a program and records when its marker lines arrive, along with its peak memory. Run
 * starts the clock, then the process, and reads standard output in a background task while it
 * waits for the exit. The task fills the shared dictionary and the peak, which Run uses only after
 * waiting for the task. A launch counts only when every marker asked for has arrived.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wordloom.Engine.Raylib;

namespace Wordloom.Bench.Startup;

/// <summary>Starts a program, optionally pinned to the first few cores, and times the marker lines it prints.</summary>
internal static class Launcher
{
    /// <summary>
    /// Applies to the process's exit and, separately, to reading the rest of its output.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The memory line of the bare window ("BARE_PEAK_RESIDENT_KB n"); the game's probe prints its own.</summary>
    private static readonly string MemoryMarker = BareWindow.Program.MemoryMarker;

    /// <summary>Whether launches can be pinned to fewer cores here (Linux with taskset).</summary>
    public static bool CanPin => OperatingSystem.IsLinux() && File.Exists("/usr/bin/taskset");

    /// <summary>Runs <paramref name="game"/> to its end; null, with the reason printed, when it fails.</summary>
    public static Launch? Run(Game game, IReadOnlyList<string> markers, IReadOnlyList<string> extraArguments,
        IReadOnlyDictionary<string, string> environment, int? cores)
    {
        // When pinned, taskset is the program started, and the game with its arguments follows as
        // taskset's own arguments.
        var start = new ProcessStartInfo(cores is { } n ? "/usr/bin/taskset" : game.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (cores is { } count)
        {
            start.ArgumentList.Add("-c");
            // Core numbers start at zero: 1 core gives "0", 4 cores give "0-3".
            start.ArgumentList.Add(count == 1 ? "0" : $"0-{count - 1}");
            start.ArgumentList.Add(game.FileName);
        }
        foreach (var argument in game.Arguments.Concat(extraArguments))
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        var lines = new Dictionary<string, (double, double)>();
        long peak = 0;
        // Started before the process, so the times include creating it.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start);
        if (process == null)
        {
            Console.Error.WriteLine($"startup: {game.Display} could not be started.");
            return null;
        }
        var errors = new StringBuilder();
        // Standard error is drained as it comes, since a full pipe would block the program; the
        // text is shown only if markers are missing.
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginErrorReadLine();
        var reading = Task.Run(() =>
        {
            for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
            {
                // Taken before the line is parsed, so parsing does not add to the time.
                var arrived = clock.Elapsed.TotalSeconds;
                var parts = line.Split(' ');
                // The last memory line wins, but for a marker the first arrival does. A marker's
                // third word is its CPU time, so "READY 1 85.5" stores 85.5; with fewer words it
                // is NaN.
                if (parts.Length >= 2 && (parts[0] == MemoryMarker || parts[0] == StartupProbe.MemoryMarker))
                    peak = long.Parse(parts[1], CultureInfo.InvariantCulture);
                else if (markers.Contains(parts[0]) && !lines.ContainsKey(parts[0]))
                    lines[parts[0]] = (arrived, parts.Length >= 3 ? double.Parse(parts[2], CultureInfo.InvariantCulture) : double.NaN);
            }
        });
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"startup: {game.Display} did not close within {Patience.TotalSeconds:0} s.");
            return null;
        }
        // The process can exit before its last lines have been read, so the reader gets time to
        // finish.
        reading.Wait(Patience);
        // Only requested markers are stored, so comparing counts shows whether one is missing. The
        // exit code is reported here but does not decide the outcome.
        if (lines.Count < markers.Count)
        {
            Console.Error.WriteLine($"startup: {game.Display} ended (exit code {process.ExitCode}) without reporting {string.Join(", ", markers.Except(lines.Keys))}.\n{errors}");
            return null;
        }
        return new Launch(lines, peak);
    }
}
