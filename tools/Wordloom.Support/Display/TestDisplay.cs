namespace Wordloom.Support.Display;

/// <summary>
/// A display for the window tests that run in the test process: the session's own when DISPLAY is
/// set, else a private Xvfb server started once for the test run (and stopped when the run ends),
/// else none with the reason why.
/// </summary>
public static class TestDisplay
{
    private static readonly Lazy<string?> Problem = new(Provide);
    private static VirtualDisplay? display;

    /// <summary>True when a window test may run: a display is set or Xvfb can be started.</summary>
    public static bool CanProvide(out string reason)
    {
        if (DisplayVariable.SessionHasOne)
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

    private static string? Provide()
    {
        display = VirtualDisplay.Provide("1280x1024x24", out var problem);
        if (display is null)
            return problem;
        if (display.IsVirtual)
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        return null;
    }

    private static void Stop()
    {
        display?.Dispose();
        display = null;
    }
}
