/*
 * Checks which player actions raise the counters for words, hints and extra words. Actions go
 * through swipes and button clicks on an open level, and Statistics is read at the end.
 */
using Wordloom.Core;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class StatisticsCountTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public StatisticsCountTests() => level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|mate");

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_new_answer_counts_once_and_every_hint_and_pick_bought_counts_as_a_hint()
    {
        Prefs.Coins = 1000;
        level.Open();
        level.SwipeWord("TEN");
        // The repeat of TEN must not count, which keeps WordsFound at 1.
        level.SwipeWord("TEN");
        level.SwipeWord("TEA");
        level.Click("Hint");
        level.Click("PickBox");
        // The second click on the pick button adds nothing: one hint and one pick make 2.
        level.Click("PickBox");

        Assert.Equal(1, Statistics.WordsFound);
        Assert.Equal(2, Statistics.HintsUsed);
        Assert.Equal(1, Statistics.ExtraWords);
    }

    [Fact]
    public void Without_the_coins_a_hint_is_not_counted()
    {
        Prefs.Coins = 0;
        level.Open();
        level.Click("Hint");

        Assert.Equal(0, Statistics.HintsUsed);
        // The refused hint also reveals no letter.
        Assert.False(Slot("TEAM").cells[0].IsShown);
    }
}
