namespace Wordloom.Bench.Frames;

/// <summary>
/// Repeated openings of one level from the level screen through the fader, in seconds per opening: the
/// extra update time of the frame in which the fader's load ran (beyond an ordinary frame of the level
/// screen), the new scene's first update, and how much longer that first frame took to draw than an
/// ordinary frame of the new scene once it is uncovered (zero without a window). The first opening of the run is kept apart: it pays for
/// loading and compiling code for the first time.
/// </summary>
internal sealed record OpenResult(string Scenario, int Scene, double[] LoadExtra, double[] FirstUpdate, double[] FirstDrawExtra)
{
    /// <summary>The work of one opening beyond the fader: all three parts.</summary>
    public double[] Work => [.. LoadExtra.Select((load, i) => load + FirstUpdate[i] + FirstDrawExtra[i])];

    public double Cold => Work[0];

    public FrameStats Warm => FrameStats.Of(Work.Skip(1));
}
