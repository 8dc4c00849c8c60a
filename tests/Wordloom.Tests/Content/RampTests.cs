/*
 * Checks how difficulty moves over the generated levels, by reading the rules and not any level
 * files. The word-link test asks each language's ramp for the step of a level number, after its
 * tutorial levels. The board test does the same with the static crossword rules, which take no
 * language. Both walk whole waves only, so a wave cut off by the last level is not judged.
 */
using Wordloom.ContentGen.Boards;
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;

namespace Wordloom.Tests.Content;

public sealed class RampTests
{
    private const int Levels = 2100;

    public static TheoryData<string> Languages => [.. ContentLanguages.All.Select(l => l.Tag)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Word_link_difficulty_rises_in_waves_with_breathers_to_the_last_level(string tag)
    {
        var ramp = ContentLanguages.All.Single(l => l.Tag == tag).Ramp;
        var first = ramp.Tutorial.Count + 1;

        Assert.Equal(3, ramp.StageOf(1).Letters);
        Assert.Equal(4, ramp.StageOf(first - 1).Letters);
        // Each wave climbs, then its breathers drop below where it started.
        for (var wave = first; wave + LevelRamp.WaveLength <= Levels; wave += LevelRamp.WaveLength)
        {
            // The peak is read two places before the wave's last level, because the end of the
            // wave belongs to the breathers.
            var peak = ramp.StepOf(wave + LevelRamp.WaveLength - 3);
            Assert.True(peak > ramp.StepOf(wave), $"wave at {wave} does not climb");
            // Step 0 has nothing below it, so a wave that starts there is excused from dropping
            // lower.
            Assert.True(ramp.StepOf(wave + LevelRamp.WaveLength - 1) < ramp.StepOf(wave) || ramp.StepOf(wave) == 0, $"wave at {wave} has no breather");
        }
        // The waves' average keeps rising: the last stretch is the hardest, and reaches the top step.
        double Mean(int from) => Enumerable.Range(from, 200).Average(ramp.StepOf);
        Assert.True(Mean(Levels - 200) > Mean(1000) && Mean(1000) > Mean(first), "the base does not rise");
        Assert.Equal(ramp.Steps.Count - 1, Enumerable.Range(first, Levels - first + 1).Max(ramp.StepOf));
    }

    [Fact]
    public void Boards_grow_to_the_full_grid_then_run_in_waves_with_smaller_breathers()
    {
        Assert.Equal((BoardRules.FirstSize, BoardRules.FirstWords), (BoardRules.Size(1), BoardRules.WordCount(1)));
        Assert.Equal((BoardRules.LastSize, BoardRules.MaxWords), (BoardRules.Size(BoardRules.RampEnd), BoardRules.WordCount(BoardRules.RampEnd)));
        for (var start = BoardRules.RampEnd + 1; start + BoardRules.WaveLength <= Levels; start += BoardRules.WaveLength)
        {
            var wave = Enumerable.Range(start, BoardRules.WaveLength).ToList();
            var last = wave[^1];
            Assert.Equal(BoardRules.MaxWords, wave.Max(BoardRules.WordCount));
            // The last level of a wave must be smaller than the one two before it in both words
            // and grid size.
            Assert.True(BoardRules.WordCount(last) < BoardRules.WordCount(last - 2) && BoardRules.Size(last) < BoardRules.Size(last - 2));
        }
    }
}
