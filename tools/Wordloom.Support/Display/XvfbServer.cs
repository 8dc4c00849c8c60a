using System.Diagnostics;
using Wordloom.Support.Processes;

namespace Wordloom.Support.Display;

/// <summary>
/// A private Xvfb server, stopped on dispose. Xvfb picks a free display number itself (-displayfd)
/// and prints it once it accepts clients, so a caller waits on the server being ready instead of on
/// a clock, and two test projects or a test run and a benchmark running at once never collide.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(20);

    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The server's display name (":N"), for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>True when the Xvfb program is on PATH.</summary>
    public static bool IsInstalled => ProgramPath.IsInstalled("Xvfb");

    /// <summary>
    /// Starts a server with one screen of the given size ("1280x1024x24"). Null, with the reason in
    /// <paramref name="problem"/>, when Xvfb is missing or did not come up.
    /// </summary>
    public static XvfbServer? TryStart(string screen, out string problem)
    {
        var xvfb = ProgramPath.Find("Xvfb");
        if (xvfb is null)
        {
            problem = "Xvfb is not on PATH";
            return null;
        }
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start);
        if (process is null)
        {
            problem = "Xvfb could not be started";
            return null;
        }
        // Xvfb talks on stderr about fonts and extensions; nobody needs it, but the pipe must not fill up.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var read = process.StandardOutput.ReadLineAsync();
        if (!read.Wait(StartPatience) || !int.TryParse(read.Result, out var number))
        {
            Stop(process);
            process.Dispose();
            problem = "Xvfb started but reported no display";
            return null;
        }
        problem = "";
        return new XvfbServer(process, ":" + number);
    }

    public void Dispose()
    {
        Stop(process);
        process.Dispose();
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }
}
