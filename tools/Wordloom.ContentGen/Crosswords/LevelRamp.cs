namespace Wordloom.ContentGen.Crosswords;

/// <summary>
/// The difficulty of the Word Link levels. The first levels teach with small wheels; after them
/// the difficulty runs in waves of <see cref="WaveLength"/> levels that climb four steps and end in
/// two easier breathers, on a base that itself rises by a step every <see cref="BaseStepLevels"/>
/// levels, so wheel size, answer count and answer length keep growing over the whole catalogue.
/// </summary>
internal sealed class LevelRamp(RampStage[] tutorial, RampStage[] steps)
{
    public const int WaveLength = 20;
    public const int BaseStepLevels = 420;
    public const int BaseSteps = 4;

    // Positions in a wave climb one step every five levels; the last two are breathers.
    private const int StepLevels = 5;
    private const int Breathers = 2;

    /// <summary>The fixed stages of levels 1, 2, … before the waves begin.</summary>
    public IReadOnlyList<RampStage> Tutorial { get; } = tutorial;

    /// <summary>The difficulty steps, the easiest first.</summary>
    public IReadOnlyList<RampStage> Steps { get; } = steps;

    public RampStage StageOf(int level) => level <= Tutorial.Count ? Tutorial[Math.Max(level, 1) - 1] : Steps[StepOf(level)];

    /// <summary>The difficulty step of a level after the tutorial.</summary>
    public int StepOf(int level)
    {
        var since = level - Tutorial.Count - 1;
        var baseStep = Math.Min(BaseSteps, since / BaseStepLevels);
        var position = since % WaveLength;
        var step = position >= WaveLength - Breathers
            ? baseStep - 1
            : baseStep + (position / StepLevels);
        return Math.Clamp(step, 0, Steps.Count - 1);
    }
}
