using System.Runtime.InteropServices;

namespace Wordloom.TestShared;

/// <summary>
/// A display for the window tests that run in the test process: the session's own when DISPLAY is
/// set, else a private Xvfb server started once for the test run (and stopped when the run ends),
/// else none with the reason why.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string?> Problem = new(Provide);
    private static XvfbServer? server;

    /// <summary>True when a window test may run: a display is set or Xvfb can be started.</summary>
    public static bool CanProvide(out string reason)
    {
        if (HasDisplay())
        {
            reason = "";
            return true;
        }
        if (!XvfbServer.IsInstalled)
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
        server = XvfbServer.TryStart("1280x1024x24", out var problem);
        if (server is null)
            return problem;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        Environment.SetEnvironmentVariable("DISPLAY", server.Display);
        SetNative("DISPLAY", server.Display);
        return null;
    }

    private static void Stop()
    {
        server?.Dispose();
        server = null;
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
