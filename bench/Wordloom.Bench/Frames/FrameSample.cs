namespace Wordloom.Bench.Frames;

/// <summary>
/// One frame as measured: the game's update and the drawing and presenting (zero without a window) in
/// wall time, the main thread's CPU time over both (NaN where the system has no per-thread clock) and
/// the bytes the main thread allocated over the frame.
/// </summary>
internal readonly record struct FrameSample(double UpdateSeconds, double DrawSeconds, long AllocatedBytes, double CpuSeconds = double.NaN)
{
    public double TotalSeconds => UpdateSeconds + DrawSeconds;
}
