namespace Wordloom.Engine.Platform;

/// <summary>
/// The desktop's own reduced-motion preference, read once on a background thread so the first frame
/// never waits for a file or a program.
/// </summary>
public static class DesktopMotion
{
    // The headless host replaces this: a run on a test machine must not depend on that machine's desktop.
    internal static Func<bool?> Source { get; set; } = ReadFromDesktop;

    /// <summary>Reads the preference from this desktop again, as a new process does.</summary>
    internal static void ResetSource() => Source = ReadFromDesktop;

    private static bool? ReadFromDesktop() => DesktopMotionReader.ForThisProcess().PrefersReducedMotion();

    /// <summary>
    /// Starts reading the preference and calls <paramref name="onReduced"/> (on the reading thread) when
    /// the desktop asks for no animations. The reading waits for the first frame: asking GNOME runs a program,
    /// which would take processor time from the start on a machine with few cores.
    /// </summary>
    public static void StartReading(Action onReduced)
    {
        ArgumentNullException.ThrowIfNull(onReduced);
        var source = Source;
        FirstFrameGate.RunWhenOpen(() =>
        {
            try
            {
                if (source() == true)
                    onReduced();
            }
            catch (Exception e)
            {
                Log.Warning("The desktop's motion preference could not be read: " + e.Message);
            }
        });
    }
}
