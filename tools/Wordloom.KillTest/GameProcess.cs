using System.Diagnostics;
using System.Text;
using Wordloom.Support.Processes;

namespace Wordloom.KillTest;

/// <summary>One headless run of the game as its own process, whose output is read as it comes.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Thread reader;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly object gate = new();
    private int lines;
    private bool outputEnded;

    private GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (gate)
                errors.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
        reader = new Thread(ReadOutput) { IsBackground = true, Name = "game output" };
        reader.Start();
    }

    /// <summary>Complete lines printed so far.</summary>
    public int Lines
    {
        get
        {
            lock (gate)
                return lines;
        }
    }

    /// <summary>True once the process has ended.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>The exit code, once ended.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>
    /// Starts "dotnet GAME --headless --script SCRIPT --profile PROFILE" plus <paramref name="extra"/>,
    /// with the user folders moved into <paramref name="homeFolder"/> so the log and any other file
    /// of the run stay out of the player's own.
    /// </summary>
    public static GameProcess Start(string gameDll, string script, string profile, string homeFolder, IEnumerable<string> extra)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var arg in new[] { gameDll, "--headless", "--script", script, "--profile", profile }.Concat(extra))
            start.ArgumentList.Add(arg);
        start.Environment["XDG_STATE_HOME"] = Path.Combine(homeFolder, "state");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(homeFolder, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(homeFolder, "config");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started"));
    }

    /// <summary>Waits until at least <paramref name="count"/> lines came, the process ended or the time ran out.</summary>
    public void WaitForLines(int count, TimeSpan timeout)
    {
        var end = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            while (lines < count && !outputEnded)
            {
                var left = (end - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency;
                if (left <= 0)
                    return;
                Monitor.Wait(gate, (int)Math.Min(left, 50));
            }
        }
    }

    /// <summary>
    /// Waits until the <paramref name="occurrence"/>-th complete line starting with <paramref name="prefix"/>
    /// came, the process ended or the time ran out; true when the line came.
    /// </summary>
    public bool WaitForLine(string prefix, int occurrence, TimeSpan timeout)
    {
        var end = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        var found = 0;
        var from = 0;
        lock (gate)
        {
            while (true)
            {
                var fresh = output.ToString(from, output.Length - from);
                var start = 0;
                for (var newline = fresh.IndexOf('\n', StringComparison.Ordinal); newline >= 0; newline = fresh.IndexOf('\n', start))
                {
                    if (string.CompareOrdinal(fresh, start, prefix, 0, prefix.Length) == 0 && ++found >= occurrence)
                        return true;
                    start = newline + 1;
                }
                from += start;
                var left = (end - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency;
                if (outputEnded || left <= 0)
                    return false;
                Monitor.Wait(gate, (int)Math.Min(left, 50));
            }
        }
    }

    /// <summary>Sends SIGKILL (on Windows: terminates) and waits until the process is gone.</summary>
    /// <returns>False when the process had already ended by itself.</returns>
    public bool Kill()
    {
        if (process.HasExited)
            return false;
        try
        {
            process.Kill(entireProcessTree: false);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        process.WaitForExit();
        return true;
    }

    /// <summary>
    /// Sends SIGTERM, as a desktop session or <c>kill</c> does when it ends a program, and returns at once;
    /// false when the process had already ended or the signal could not be sent.
    /// </summary>
    public bool Terminate()
    {
        if (process.HasExited)
            return false;
        var start = new ProcessStartInfo("kill") { UseShellExecute = false };
        start.ArgumentList.Add("-TERM");
        start.ArgumentList.Add(process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var sender = Process.Start(start);
        if (sender is null)
            return false;
        sender.WaitForExit();
        return sender.ExitCode == 0;
    }

    /// <summary>Waits for the end of the process and of its output.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return false;
        process.WaitForExit();
        reader.Join();
        return true;
    }

    /// <summary>Every complete line the process printed; a line cut by the kill is left out.</summary>
    public IReadOnlyList<string> CompleteLines()
    {
        reader.Join();
        string text;
        lock (gate)
            text = output.ToString();
        var end = text.LastIndexOf('\n');
        return end < 0 ? [] : text[..end].Split('\n');
    }

    /// <summary>What the process wrote to standard error.</summary>
    public string Errors
    {
        get
        {
            lock (gate)
                return errors.ToString();
        }
    }

    public void Dispose() => process.Dispose();

    private void ReadOutput()
    {
        var buffer = new char[4096];
        var stream = process.StandardOutput;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            var newLines = 0;
            for (var i = 0; i < read; i++)
            {
                if (buffer[i] == '\n')
                    newLines++;
            }
            lock (gate)
            {
                output.Append(buffer, 0, read);
                lines += newLines;
                Monitor.PulseAll(gate);
            }
        }
        lock (gate)
        {
            outputEnded = true;
            Monitor.PulseAll(gate);
        }
    }
}
