using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wordloom.Engine.Tests.Hosts;

/// <summary>
/// A display for the window tests: the session's own when DISPLAY is set, else a private Xvfb server
/// started once for the test run (and stopped when the run ends), else none with the reason why.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string?> Problem = new(Provide);
    private static Process? server;

    /// <summary>True when a window test may run: a display is set or Xvfb can be started.</summary>
    public static bool CanProvide(out string reason)
    {
        if (HasDisplay())
        {
            reason = "";
            return true;
        }
        if (FindOnPath("Xvfb") is null)
        {
            reason = "no DISPLAY or WAYLAND_DISPLAY is set and Xvfb is not on PATH (install xvfb to run the window tests)";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>Makes sure DISPLAY names a reachable server, starting Xvfb if needed; null on success, else the reason.</summary>
    public static string? Ensure() => Problem.Value;

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? Provide()
    {
        if (HasDisplay())
        {
            // The native window library reads the process environment, which a managed change does not reach.
            SetNative("DISPLAY", Environment.GetEnvironmentVariable("DISPLAY"));
            return null;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
            return "Xvfb is not on PATH";

        // -displayfd makes Xvfb pick a free display number and print it once it accepts clients, so the
        // test waits on the server being ready instead of on a clock.
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start);
        if (process is null)
            return "Xvfb could not be started";
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var read = process.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(read.Result, out var number))
        {
            process.Kill();
            process.Dispose();
            return "Xvfb started but reported no display";
        }
        server = process;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        var display = ":" + number;
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SetNative("DISPLAY", display);
        return null;
    }

    private static void Stop()
    {
        try
        {
            if (server is { HasExited: false })
                server.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        server?.Dispose();
        server = null;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static void SetNative(string name, string? value)
    {
        if (OperatingSystem.IsWindows() || value is null)
            return;
        _ = setenv(Utf8(name), Utf8(value), 1);
    }

    private static byte[] Utf8(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    // Raw zero-terminated UTF-8 bytes: libc takes them as they are.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);
}
