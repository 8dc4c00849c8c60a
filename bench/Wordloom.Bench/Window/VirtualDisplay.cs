using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wordloom.Bench.Window;

/// <summary>
/// The display the window runs on: the session's own when DISPLAY (or WAYLAND_DISPLAY) is set, else a
/// private Xvfb server started for this run and stopped when it is disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(Process? server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name (":99"), or the session's display.</summary>
    public string Name { get; }

    /// <summary>True when this run started its own Xvfb server.</summary>
    public bool IsVirtual => server != null;

    /// <summary>Finds or starts a display; null with the reason when none can be had.</summary>
    public static VirtualDisplay? Provide(out string problem)
    {
        problem = "";
        var session = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(session) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new VirtualDisplay(null, session ?? "wayland");
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            problem = "no DISPLAY is set and Xvfb is not on PATH";
            return null;
        }
        // -displayfd: Xvfb picks a free display and prints its number once it accepts clients.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start);
        if (process == null)
        {
            problem = "Xvfb could not be started";
            return null;
        }
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            process.Kill();
            process.Dispose();
            problem = "Xvfb started but named no display";
            return null;
        }
        var name = ":" + number;
        Environment.SetEnvironmentVariable("DISPLAY", name);
        // The window library reads the process environment, which the managed copy does not reach.
        if (!OperatingSystem.IsWindows())
            _ = setenv(Utf8("DISPLAY"), Utf8(name), 1);
        return new VirtualDisplay(process, name);
    }

    public void Dispose()
    {
        if (server == null)
            return;
        try
        {
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
        // The server is gone: a later part of the same run must start its own, not find a dead DISPLAY.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        if (!OperatingSystem.IsWindows())
            _ = unsetenv(Utf8("DISPLAY"));
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    private static byte[] Utf8(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int unsetenv(byte[] name);
}
