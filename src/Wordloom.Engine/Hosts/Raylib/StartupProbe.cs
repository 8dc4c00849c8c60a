using System.Diagnostics;
using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// An opt-in report for start-up measurements: with <see cref="EnvironmentVariable"/> set to a
/// non-empty value, the window host prints one line once its first frame is on screen and then closes
/// as if the player had quit. The line is "WORDLOOM_FIRST_FRAME" followed by the milliseconds since the
/// process started, as the system counts them (its clock is coarse; a launcher timing the line's arrival
/// measures more finely).
/// </summary>
public static class StartupProbe
{
    /// <summary>The variable that turns the probe on.</summary>
    public const string EnvironmentVariable = "WORDLOOM_STARTUP_PROBE";

    /// <summary>The first word of the line the probe prints.</summary>
    public const string Marker = "WORDLOOM_FIRST_FRAME";

    internal static void FirstFramePresented()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable)))
            return;
        using var self = Process.GetCurrentProcess();
        var sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Console.Out.WriteLine(Marker + " " + sinceStart.ToString("0", CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Application.Quit();
    }
}
