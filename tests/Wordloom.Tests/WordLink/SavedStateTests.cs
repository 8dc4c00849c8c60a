/*
 * Checks what a level keeps between visits: the letters shown on the board and the order of the
 * wheel. Calling level.Open(4) again stands for leaving and coming back, so state has to pass
 * through Prefs to survive. A save is used only if it fits the board, and the wheel order is kept
 * apart for each language.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class SavedStateTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public SavedStateTests() => level.WriteLevel(4, "TEAMN", "TEAM|TEN");

    public void Dispose() => level.Dispose();

    [Fact]
    public void An_unfinished_visit_comes_back_as_it_was_left()
    {
        level.Open(4);
        Assert.Equal(1, CountLog("levelProgress.Length 0"));
        // Opening alone already stores an empty board, one entry per answer and one digit per
        // letter.
        Assert.Equal(["0000", "000"], Prefs.GetWLLevelProgress(4));

        level.SwipeWord("TEN");
        level.Open(4);

        Assert.Equal(1, CountLog("levelProgress.Length 2"));
        Assert.Equal(1, CountLog("useProgress True"));
        Assert.True(Slot("TEN").IsShown());
        // The crossing letter is stored in both entries and shown in both slots.
        Assert.Equal(["1000", "111"], Prefs.GetWLLevelProgress(4));
        // TEAM was not solved; its first letter shows only because it shares the T of TEN.
        Assert.True(Slot("TEAM").cells[0].letterText!.ActiveSelf);
        Assert.False(Slot("TEAM").cells[1].letterText!.ActiveSelf);
    }

    /// <summary>
    /// The board needs entries of 4 and 3 digits. The cases have a second entry that is too short,
    /// one entry too few and one too many.
    /// </summary>
    [Theory]
    [InlineData("1111|11")]
    [InlineData("1111")]
    [InlineData("1111|111|1")]
    public void A_save_that_does_not_fit_the_board_is_dropped(string stored)
    {
        // Written to the store directly, as raw text with the entries joined by a bar.
        PersistentStore.Current.SetString(PrefsKeys.WLLevelProgress(4), stored);
        level.Open(4);

        Assert.Equal(1, CountLog("useProgress False"));
        Assert.False(Slot("TEAM").IsShown());
        Assert.Equal(["0000", "000"], Prefs.GetWLLevelProgress(4));
    }

    [Fact]
    public void The_wheel_opens_in_word_order_and_keeps_its_shuffled_order_per_language()
    {
        // The same level number for a second language, so that only the language tells the two
        // saved orders apart.
        level.WriteLevel(4, "TEAMN", "TEAM|TEN", language: "Arabic");
        level.Open(4);
        Assert.Equal("TEAMN", Wheel.panWord);
        Assert.Equal([0, 1, 2, 3, 4], Prefs.GetPanWordIndexes(4));
        // Character 0 sits straight above the centre.
        Assert.Equal(Wheel.centerPoint!.Position.X, Wheel.letterTexts[0].Position.X, 3);
        Assert.True(Wheel.letterTexts[0].Position.Y > Wheel.centerPoint.Position.Y);

        Wheel.Shuffle();
        var shuffled = Wheel.indexes.ToList();
        Assert.NotEqual([0, 1, 2, 3, 4], shuffled);

        Prefs.Language = "Arabic";
        level.Open(4);
        // The English shuffle must not leak into the Arabic visit, which opens in word order.
        Assert.Equal("TEAMN", Wheel.panWord);

        Prefs.Language = "english";
        level.Open(4);
        Assert.Equal(shuffled, Wheel.indexes);
        Assert.Equal(string.Concat(shuffled.Select(i => "TEAMN"[i])), Wheel.panWord);
        // Gives the letters time to reach their places before positions are compared.
        level.Step(0.2f);
        // Every letter stands on the slot that shows it.
        for (var s = 0; s < 5; s++)
            Assert.Equal(Wheel.letterLocalPositions[s], Wheel.letterTexts[Wheel.indexes[s]].LocalPosition);
    }

    [Fact]
    public void Every_shuffle_changes_the_order()
    {
        level.Open(4);
        for (var i = 0; i < 20; i++)
        {
            var before = Wheel.indexes.ToList();
            Wheel.Shuffle();
            Assert.NotEqual(before, Wheel.indexes);
            // Sorting must give 0 to 4 again, so a shuffle neither loses nor repeats a letter.
            Assert.Equal([0, 1, 2, 3, 4], Wheel.indexes.Order());
        }
    }
}
