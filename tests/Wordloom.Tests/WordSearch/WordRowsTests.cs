using Wordloom.WordSearch;

namespace Wordloom.Tests.WordSearch;

public sealed class WordRowsTests
{
    [Theory]
    [InlineData("100 100 100", 3, 680, "3")]                         // three short words: one row, not a column
    [InlineData("130 130 130", 3, 680, "3")]                         // LEMON PEACH MELON side by side
    [InlineData("100 100 100", 3, 250, "2 1")]                       // two rows needed: the longer one on top
    [InlineData("100 100 100 100", 3, 220, "2 2")]                   // even rows before a third is used
    [InlineData("120 120 120 120 120 120 120 120 120", 3, 680, "5 4")]
    [InlineData("200 100 100 100 100", 2, 400, "2 3")]               // the widest row as narrow as it can be
    [InlineData("300 300 300 300 300 300", 3, 500, "2 2 2")]         // too wide even in every row: rows capped
    [InlineData("900", 3, 680, "1")]                                 // one word wider than the list
    [InlineData("", 3, 680, "")]
    public void Entries_split_into_few_even_rows_in_their_order(string widths, int rows, float maxWidth, string expected)
    {
        var w = widths.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToList();
        var counts = WordRows.Split(w, 10f, rows, maxWidth);
        Assert.Equal(expected, string.Join(' ', counts));
        Assert.Equal(w.Count, counts.Sum());
    }

    [Fact]
    public void RowWidths_count_the_gaps_between_neighbours_only() =>
        Assert.Equal([210f, 100f], WordRows.RowWidths([100f, 100f, 100f], 10f, [2, 1]));
}
