/*
 * Checks that the running statistics count an event once, by playing one word and one hint on a
 * small board.
 */
using Wordloom.Core;

namespace Wordloom.Tests.WordSearch;

public sealed class StatisticsCountTests : IDisposable
{
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_word_found_and_a_hint_bought_are_counted_once_each()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        Prefs.Coins = 100;
        level.Open();
        level.Select(0, 0, 0, 2);
        // Repeats the selection of a word already found, which must not raise the count to 2.
        level.Select(0, 0, 0, 2);
        level.Click("Hint");

        Assert.Equal(1, Statistics.WordsFound);
        Assert.Equal(1, Statistics.HintsUsed);
    }
}
