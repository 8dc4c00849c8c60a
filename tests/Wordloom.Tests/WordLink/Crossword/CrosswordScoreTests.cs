using Wordloom.WordLink;

namespace Wordloom.Tests.WordLink.Crossword;

public sealed class CrosswordScoreTests
{
    // One placed word and a candidate: W and H are the spans, then the two penalties apply.
    [Theory]
    [InlineData(3, 3, 6)] // square: size only
    [InlineData(5, 1, 6)] // 4 wider than tall: still inside the band
    [InlineData(6, 1, 13)] // 5 wider: 7 + (5 + 1)
    [InlineData(10, 2, 21)] // 12 + (8 + 1)
    [InlineData(3, 4, 13)] // taller by 1: 7 + (1 + 5)
    [InlineData(2, 6, 17)] // 8 + (4 + 5)
    public void Score_is_size_plus_the_two_penalties(int width, int height, int expected)
    {
        var generator = new CrosswordGenerator();
        generator.crossedWords.Add(new CrossedWord(new Position(0, 0), new string('A', width), true));

        Assert.Equal(expected, generator.GetScore(new string('A', height), false, new Position(0, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Width_is_measured_the_same_way_in_both_directions(bool rtl)
    {
        var generator = new CrosswordGenerator { RTL = rtl };
        generator.crossedWords.Add(new CrossedWord(new Position(0, 0), "ABC", true));
        generator.crossedWords.Add(new CrossedWord(new Position(0, 0), "ADE", false));

        // Horizontal spans [0, 3] and [-2, 1] give W = 5; the vertical span [-3, 0] gives H = 3.
        Assert.Equal(8, generator.GetScore("XEY", true, new Position(-2, -2)));
    }
}
