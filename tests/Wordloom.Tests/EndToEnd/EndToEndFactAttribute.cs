namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// A test that plays the game in its real window on a private Xvfb server with xdotool's input:
/// skipped, with what is missing, where neither can be had. It never uses the session's own display,
/// whose pointer it would take from the person at the desk.
/// </summary>
public sealed class EndToEndFactAttribute : FactAttribute
{
    public EndToEndFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "End-to-end window test skipped: it drives an X server, which this system does not run.";
        else if (!XvfbServer.IsInstalled)
            Skip = "End-to-end window test skipped: Xvfb is not on PATH (apt-get install xvfb xauth xdotool).";
        else if (!Xdo.IsInstalled)
            Skip = "End-to-end window test skipped: xdotool is not on PATH (apt-get install xdotool).";
    }
}
