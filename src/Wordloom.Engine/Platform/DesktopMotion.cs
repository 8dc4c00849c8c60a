namespace Wordloom.Engine.Platform;

/// <summary>
/// The desktop's own reduced-motion preference, read once on a background thread so the first frame
/// never waits for a file or a program.
/// </summary>
public static class DesktopMotion
{
    /// <summary>
    /// Starts reading the preference and calls <paramref name="onReduced"/> (on the reading thread) when
    /// the desktop asks for no animations.
    /// </summary>
    public static void StartReading(Action onReduced)
    {
        ArgumentNullException.ThrowIfNull(onReduced);
        _ = Task.Run(() =>
        {
            try
            {
                if (DesktopMotionReader.ForThisProcess().PrefersReducedMotion() == true)
                    onReduced();
            }
            catch (Exception e)
            {
                Log.Warning("The desktop's motion preference could not be read: " + e.Message);
            }
        });
    }
}
