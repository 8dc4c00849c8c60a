using Wordloom.Core;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class FoundElsewhereTests : IDisposable
{
    // CAT along the top line; SCAT on the line below, whose last three letters read CAT as well.
    private static readonly string[] CatScat = ["a1 a2 a3 _", "b1 b2 b3 b4", "_ _ _ _", "_ _ _ _"];

    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_word_read_along_other_cells_counts_as_found_and_the_hint_is_not_charged_for_it()
    {
        level.WriteBoard(1, CatScat, "CAT", "SCAT");
        Prefs.Coins = 100;
        level.Open();

        level.Select(1, 1, 1, 3);
        Assert.Contains("CAT", Manager.ActiveBoard!.foundWords);

        level.Click("Hint");
        Assert.False(Cell(0, 0).IsHighlighted);
        Assert.True(Cell(1, 0).IsHighlighted);
        Assert.Equal(75, Prefs.Coins);

        // Read at its own cells now, it is not found a second time.
        level.Select(0, 0, 0, 2);
        Assert.Single(Manager.ActiveBoard.foundWords, w => w == "CAT");
    }

    [Fact]
    public void The_coin_label_shows_a_balance_of_0()
    {
        level.WriteBoard(1, CatScat, "CAT", "SCAT");
        Prefs.Coins = 0;
        level.Open();
        Assert.Equal("0", Manager.coinText!.Text);
    }
}
