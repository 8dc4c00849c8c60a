namespace Wordloom.Bench.Frames;

/// <summary>How long each scenario warms up and how many frames it measures.</summary>
internal sealed record RunSettings
{
    /// <summary>Frames measured per scenario (10 s at 60 Hz).</summary>
    public int MeasuredFrames { get; init; } = 600;

    /// <summary>Least number of unmeasured frames of the scenario's own activity before measuring.</summary>
    public int WarmUpFrames { get; init; } = 300;

    /// <summary>
    /// Least wall time of the warm-up: the runtime recompiles hot methods with full optimisation only after
    /// they have run for a while, and a game that has been played for a few seconds runs that code.
    /// </summary>
    public double WarmUpSeconds { get; init; } = 1.5;

    /// <summary>Upper bound of the warm-up, whatever the wall time says.</summary>
    public int MaxWarmUpFrames { get; init; } = 200_000;

    /// <summary>How many times each level is opened for the scene-open figures.</summary>
    public int Opens { get; init; } = 12;

    /// <summary>
    /// Frames of the activity measured before the warm-up, as a player meets them first (0: none). The
    /// warm-up then starts where they ended, so its cycles stay aligned.
    /// </summary>
    public int ColdFrames { get; init; }

    /// <summary>Only scenarios whose name contains this text run; null runs all.</summary>
    public string? Only { get; init; }
}
