namespace Wordloom.Engine.Platform;

/// <summary>
/// The desktop's own reduced-motion preference, read once on a background thread so the first frame
/// never waits for a file or a program.
/// </summary>
public static class DesktopMotion
{
    // The headless host replaces this: a run on a test machine must not depend on that machine's desktop.
    internal static Func<bool?> Source { get; set; } = () => DesktopMotionReader.ForThisProcess().PrefersReducedMotion();

    /// <summary>
    /// Starts reading the preference and calls <paramref name="onReduced"/> (on the reading thread) when
    /// the desktop asks for no animations.
    /// </summary>
    public static void StartReading(Action onReduced)
    {
        ArgumentNullException.ThrowIfNull(onReduced);
        var source = Source;
        _ = Task.Run(() =>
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
