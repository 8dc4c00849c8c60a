namespace Wordloom.Bench.Frames;

/// <summary>
/// Repeated openings of one level from the level screen through the fader. For each opening:
/// the extra time of the frame in which the fader's load ran (beyond an ordinary frame of the level
/// screen) and the new scene's first and second frames, in seconds. The first opening of the run is
/// kept apart: it pays for loading and compiling code the first time.
/// </summary>
internal sealed record OpenResult(string Scenario, int Scene, double[] LoadExtra, double[] FirstFrame, double[] SecondFrame)
{
    /// <summary>The work of one opening beyond the fader: the load frame's extra time plus the first frame.</summary>
    public double[] Work => [.. LoadExtra.Zip(FirstFrame, (load, first) => load + first)];

    public double Cold => Work[0];

    public FrameStats Warm => FrameStats.Of(Work.Skip(1));
}
