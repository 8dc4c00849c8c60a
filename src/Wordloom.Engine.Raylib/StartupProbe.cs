using System.Diagnostics;
using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// An opt-in report for start-up measurements: with <see cref="EnvironmentVariable"/> set to a non-empty
/// value, the window host prints a line when its first frame is on screen (<see cref="Marker"/>), one when the
/// first frame the player can use is (<see cref="UsableMarker"/>: the host's <see cref="RaylibHostOptions.IsUsable"/>
/// holds after it), and one for the frame after that (<see cref="NextMarker"/>, which shows any stall right
/// after start), then closes as if the player had quit. With <see cref="IdleFramesVariable"/> set to a number, it
/// first lets the game idle on for that many frames and prints its peak resident memory (<see cref="MemoryMarker"/>,
/// kilobytes). Each line ends with the milliseconds since the process
/// started, as the system counts them (its clock is coarse; a launcher timing the lines' arrival measures more
/// finely), and the process's CPU milliseconds so far.
/// </summary>
public static class StartupProbe
{
    /// <summary>The variable that turns the probe on.</summary>
    public const string EnvironmentVariable = "WORDLOOM_STARTUP_PROBE";

    /// <summary>The first word of the line printed after the first presented frame.</summary>
    public const string Marker = "WORDLOOM_FIRST_FRAME";

    /// <summary>The first word of the line printed after the first frame the player can use.</summary>
    public const string UsableMarker = "WORDLOOM_USABLE_FRAME";

    /// <summary>The first word of the line printed after the frame that follows it.</summary>
    public const string NextMarker = "WORDLOOM_NEXT_FRAME";

    /// <summary>The variable that keeps the game idling for a number of frames after the next one, for its memory.</summary>
    public const string IdleFramesVariable = "WORDLOOM_STARTUP_PROBE_IDLE_FRAMES";

    /// <summary>The first word of the line with the process's peak resident memory in kilobytes, after the idle frames.</summary>
    public const string MemoryMarker = "WORDLOOM_PEAK_RESIDENT_KB";

    private static int stage;
    private static int idleLeft;
    private static bool reportMemory;

    private static bool On => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable));

    internal static void Reset()
    {
        stage = 0;
        idleLeft = 0;
        reportMemory = false;
    }

    /// <summary>Called after every presented frame while the probe has something left to report.</summary>
    internal static void FramePresented(long frame, Func<bool>? isUsable)
    {
        if (stage > 3 || !On)
            return;
        if (frame == 0)
            Report(Marker);
        if (stage == 0)
            stage = 1;
        if (stage == 1 && (isUsable?.Invoke() ?? true))
        {
            Report(UsableMarker);
            stage = 2;
            return;
        }
        if (stage == 2)
        {
            Report(NextMarker);
            stage = 3;
            var idleFrames = Environment.GetEnvironmentVariable(IdleFramesVariable);
            reportMemory = idleFrames != null;
            idleLeft = int.TryParse(idleFrames, NumberStyles.None, CultureInfo.InvariantCulture, out var idle) ? idle : 0;
        }
        if (stage == 3 && idleLeft-- <= 0)
        {
            if (reportMemory)
                ReportMemory();
            stage = 4;
            Application.Quit();
        }
    }

    private static void ReportMemory()
    {
        using var self = Process.GetCurrentProcess();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{MemoryMarker} {self.PeakWorkingSet64 / 1024}"));
        Console.Out.Flush();
    }

    private static void Report(string marker)
    {
        using var self = Process.GetCurrentProcess();
        var sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var cpu = self.TotalProcessorTime.TotalMilliseconds;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{marker} {sinceStart:0} {cpu:0}"));
        Console.Out.Flush();
    }
}
