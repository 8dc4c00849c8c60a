namespace Wordloom.ContentGen.Crosswords;

/// <summary>The difficulty of the Word Link levels: stages of wheel size and answer count by level number.</summary>
internal sealed class LevelRamp(params RampStage[] stages)
{
    public IReadOnlyList<RampStage> Stages { get; } = stages;

    /// <summary>The stage that level <paramref name="level"/> belongs to; levels past the last stage stay in it.</summary>
    public RampStage StageOf(int level) => Stages.Last(s => s.FromLevel <= level);

    /// <summary>The last level of the stage that holds <paramref name="level"/>, within <paramref name="levelCount"/>.</summary>
    public int StageEnd(int level, int levelCount)
    {
        var next = Stages.FirstOrDefault(s => s.FromLevel > level);
        return next == null ? levelCount : Math.Min(levelCount, next.FromLevel - 1);
    }

    /// <summary>
    /// How many answers level <paramref name="level"/> aims for: rising evenly from the stage's
    /// minimum at its first level to its maximum at its last.
    /// </summary>
    public int TargetAnswers(int level, int levelCount)
    {
        var stage = StageOf(level);
        var end = StageEnd(level, levelCount);
        if (end <= stage.FromLevel)
            return stage.MaxAnswers;
        var t = (level - stage.FromLevel) / (double)(end - stage.FromLevel);
        return stage.MinAnswers + (int)Math.Round(t * (stage.MaxAnswers - stage.MinAnswers), MidpointRounding.AwayFromZero);
    }
}
