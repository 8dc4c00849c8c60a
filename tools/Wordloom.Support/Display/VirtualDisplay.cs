namespace Wordloom.Support.Display;

/// <summary>
/// The display a window runs on: the session's own when DISPLAY (or WAYLAND_DISPLAY) is set, else a
/// private Xvfb server started for it and stopped on dispose.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private XvfbServer? server;

    private VirtualDisplay(XvfbServer? server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name (":99"), or the session's display.</summary>
    public string Name { get; }

    /// <summary>True when a private Xvfb server was started for it.</summary>
    public bool IsVirtual => server != null;

    /// <summary>
    /// Finds or starts a display with a screen of <paramref name="screen"/> ("1280x1024x24") and points
    /// DISPLAY at it; null with the reason when none can be had.
    /// </summary>
    public static VirtualDisplay? Provide(string screen, out string problem)
    {
        problem = "";
        if (DisplayVariable.SessionHasOne)
        {
            var session = DisplayVariable.Value;
            DisplayVariable.Set(session);
            return new VirtualDisplay(null, session ?? "wayland");
        }
        if (!XvfbServer.IsInstalled)
        {
            problem = "no DISPLAY is set and Xvfb is not on PATH";
            return null;
        }
        var started = XvfbServer.TryStart(screen, out problem);
        if (started is null)
            return null;
        DisplayVariable.Set(started.Display);
        return new VirtualDisplay(started, started.Display);
    }

    public void Dispose()
    {
        if (server == null)
            return;
        server.Dispose();
        server = null;
        // The server is gone: a window opened later in the same process must not find a dead DISPLAY.
        DisplayVariable.Clear();
    }
}
