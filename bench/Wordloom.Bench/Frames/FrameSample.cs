namespace Wordloom.Bench.Frames;

/// <summary>
/// One frame as measured: the game's update, the drawing and presenting (zero without a window) and the
/// bytes the main thread allocated over the frame.
/// </summary>
internal readonly record struct FrameSample(double UpdateSeconds, double DrawSeconds, long AllocatedBytes)
{
    public double TotalSeconds => UpdateSeconds + DrawSeconds;
}
