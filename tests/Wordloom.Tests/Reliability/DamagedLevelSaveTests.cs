/*
 * Puts unusable in-level state into the preferences, opens the level and checks that the state was
 * repaired and the level can still be completed.
 */
using Wordloom.Core;
using Wordloom.Tests.WordLink;
using Wordloom.Tests.WordSearch;

namespace Wordloom.Tests.Reliability;

// Saved in-level state that a damaged profile may hold, met when the level opens.
public sealed class DamagedLevelSaveTests
{
    /// <summary>
    /// Five letters need each of 0 to 4 once: the first order repeats 0 and lacks 4, the second has
    /// 9 in place of 0.
    /// </summary>
    [Theory]
    [InlineData("0|0|1|2|3")]
    [InlineData("4|3|2|1|9")]
    public void A_wheel_order_that_is_not_an_order_of_its_letters_opens_in_the_plain_order(string saved)
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(2, "TEAMN", "TEAM|TEN");
        Prefs.SetPanWordIndexes(2, [.. saved.Split('|').Select(int.Parse)]);

        level.Open(2);

        Assert.Equal([0, 1, 2, 3, 4], Prefs.GetPanWordIndexes(2));
        level.SwipeWord("TEAM");
        level.SwipeWord("TEN");
        Assert.Empty(Prefs.GetWLLevelProgress(2));
    }

    [Fact]
    public void Found_words_not_on_the_board_or_listed_twice_are_dropped_and_the_level_can_be_won()
    {
        using var level = new WordSearchLevel();
        level.WriteBoard(5, ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"], "CAT", "DOG");
        Prefs.SetWSGameProgress(5, ["111", "000"]);
        Prefs.SetWSGameWordFound(5, ["CAT", "ZEBRA", "CAT"]);

        level.Open(5);

        Assert.Equal(["CAT"], WordSearchLevel.Manager.ActiveBoard!.foundWords);
        Assert.Equal(["CAT"], Prefs.GetWSGameWordFound(5));
        // Selects DOG, down the first column from row 1 to row 3. With CAT kept from the save,
        // that completes the board's two words.
        level.Select(1, 0, 3, 0);
        Assert.True(WordSearchLevel.Manager.IsFinished);
    }
}
