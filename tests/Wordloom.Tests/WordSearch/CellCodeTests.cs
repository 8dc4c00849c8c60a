using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class CellCodeTests : IDisposable
{
    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    // A cell code names letter n of word w in its plain form only; anything else is a blank cell, which
    // shows nothing and belongs to no word.
    [Fact]
    public void Only_a_word_prefix_and_a_plain_letter_number_within_the_word_name_a_letter()
    {
        level.WriteBoard(1, ["b1 b2 b3 b4", "a1 a2 a3 a4", "a01 a+1 a5 j1", "_ a0 a12 a"], "TEAM", "NEST");
        level.Open();

        Assert.Equal(("T", "TEAM", 0), Decoded(1, 0));
        Assert.Equal(("M", "TEAM", 3), Decoded(1, 3));
        Assert.Equal(("T", "NEST", 3), Decoded(0, 3));
        foreach (var (row, col) in new[] { (2, 0), (2, 1), (2, 2), (2, 3), (3, 1), (3, 2), (3, 3) })
            Assert.Equal(("", "", 0), Decoded(row, col));
    }

    private static (string Letter, string Answer, int Index) Decoded(int row, int col) =>
        (Cell(row, col).letter, Cell(row, col).answer, Cell(row, col).letterNum);
}
