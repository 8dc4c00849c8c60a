using System.Runtime.InteropServices;

namespace Wordloom.Bench.Frames;

/// <summary>
/// CPU time used by the calling thread, from the system's per-thread clock: unlike wall time it leaves
/// out the time the thread waits (for the graphics driver's own threads, for another process on a
/// busy machine). Where the clock is not available it reads as NaN.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTimeId = 3;

    private static readonly bool available = OperatingSystem.IsLinux() && Probe();

    /// <summary>Seconds of CPU time the thread has used so far, or NaN.</summary>
    public static double Seconds()
    {
        if (!available || clock_gettime(ThreadCpuTimeId, out var time) != 0)
            return double.NaN;
        return time.Seconds + (time.Nanoseconds * 1e-9);
    }

    private static bool Probe()
    {
        try
        {
            return clock_gettime(ThreadCpuTimeId, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
