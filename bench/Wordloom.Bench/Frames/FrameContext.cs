namespace Wordloom.Bench.Frames;

/// <summary>
/// What a scenario sees of the run it is part of: the settings, whether a window draws the frames, the
/// timing of the frame that ran last, and which measured frame the next one is.
/// </summary>
internal sealed class FrameContext(RunSettings settings, bool inWindow)
{
    public RunSettings Settings { get; } = settings;

    /// <summary>True when the real window host runs the frames (update and draw are both timed).</summary>
    public bool InWindow { get; } = inWindow;

    /// <summary>The frame that ran after the scenario's last yield.</summary>
    public FrameSample Last { get; set; }

    /// <summary>The index among the measured frames of the frame about to run; −1 when it is not measured.</summary>
    public int MeasuredFrame { get; set; } = -1;

    /// <summary>True while a looping scenario repeats its activity (warm-up and measured frames).</summary>
    public bool Looping { get; set; }
}
