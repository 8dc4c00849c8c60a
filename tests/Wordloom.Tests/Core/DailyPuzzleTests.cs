/*
 * Checks which daily puzzle a date gets and how a chosen puzzle stays apart from the catalogue
 * levels. The chosen puzzle and the preferences are static state, so the constructor resets both
 * and then writes a pool of three english puzzles. Dispose resets the choice again, so that it
 * does not reach other tests.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

public sealed class DailyPuzzleTests : IDisposable
{
    private readonly TempContent content = new();

    public DailyPuzzleTests()
    {
        PersistentStore.Reset();
        Prefs.Language = "english";
        DailyPuzzle.Reset();
        for (var n = 1; n <= 3; n++)
            content.Write($"Daily/english/Level_{n}", """{"word":"tac","answers":"cat|act","validWords":""}""");
    }

    public void Dispose()
    {
        DailyPuzzle.Reset();
        content.Dispose();
    }

    /// <summary>
    /// The pool holds three puzzles and 1 January 2025 plays the first. The day before wraps back
    /// to 3 and not to 0 or below. 25 December 2026 is 723 days on, and 723 % 3 = 0 gives puzzle 1.
    /// </summary>
    [Theory]
    [InlineData("2025-01-01", 1)]
    [InlineData("2025-01-03", 3)]
    [InlineData("2025-01-04", 1)]
    [InlineData("2024-12-31", 3)]
    [InlineData("2026-12-25", 1 + (723 % 3))]
    public void Every_local_date_plays_one_puzzle_of_the_pool_in_turn(string date, int number) =>
        Assert.Equal(number, DailyPuzzle.NumberFor("english", DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void The_time_of_day_does_not_change_the_puzzle_and_a_language_without_a_pool_has_none()
    {
        var morning = new DateTime(2025, 6, 1, 0, 0, 1);
        // The later time is 23:59:25 on the same date.
        Assert.Equal(DailyPuzzle.NumberFor("english", morning), DailyPuzzle.NumberFor("english", morning.AddHours(23.99)));
        Assert.Equal(0, DailyPuzzle.NumberFor("Arabic", morning));
    }

    [Fact]
    public void A_chosen_puzzle_has_a_level_number_of_its_own_and_plays_only_in_the_word_link_scene_built_for_it()
    {
        Prefs.CurrentLevelWL = 7;
        Assert.True(DailyPuzzle.Open(new DateTime(2025, 1, 2)));

        // Chosen but no level built for it yet (a run that stopped on the daily screen): catalogue levels stay catalogue levels.
        Assert.Equal(7, DailyPuzzle.PlayedLevelWL);
        // 2 January plays puzzle 2, whose level number is its place in the pool added to
        // LevelBase.
        Assert.Equal("cat|act", DailyPuzzle.Load(DailyPuzzle.LevelBase + 2)!.answers);
        Assert.Equal(7, Prefs.CurrentLevelWL);
    }
}
