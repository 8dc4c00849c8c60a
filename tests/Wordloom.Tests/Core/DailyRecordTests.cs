/*
 * Checks the coins, the solved days and the streaks kept for the daily puzzle. Solve takes the
 * local time, returns the coins it paid and updates the stored record, which the other members
 * then read. The constructor resets the shared store, so each case starts without a record.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

public sealed class DailyRecordTests
{
    private static readonly DateTime Day = new(2026, 3, 10);

    public DailyRecordTests() => PersistentStore.Reset();

    [Fact]
    public void A_day_pays_once_and_the_record_keeps_the_day_streak_and_best()
    {
        Prefs.Coins = 100;

        Assert.Equal(DailyRecord.Reward, DailyRecord.Solve(Day.AddHours(9)));
        Assert.Equal(0, DailyRecord.Solve(Day.AddHours(23)));

        Assert.Equal(100 + DailyRecord.Reward, Prefs.Coins);
        Assert.True(DailyRecord.IsSolved(Day));
        Assert.Equal("2026-03-10", PersistentStore.Current.GetString(DailyRecord.SolvedKey));
        Assert.Equal((1, 1), (DailyRecord.StoredStreak, DailyRecord.BestStreak));
    }

    /// <summary>
    /// With days 0 to 2 solved, the streak on day 3 is still 3, because that day can yet be played.
    /// On day 4 it is 0, as day 3 was missed, while the best stays 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3, 3, 3)]
    [InlineData(new[] { 0, 1, 3 }, 3, 1, 2)]
    [InlineData(new[] { 0, 1, 2 }, 4, 0, 3)]
    [InlineData(new[] { 0, 1, 2 }, 2, 3, 3)]
    public void The_streak_counts_days_in_a_row_and_lives_until_a_day_is_missed(int[] solvedOffsets, int todayOffset, int streak, int best)
    {
        foreach (var offset in solvedOffsets)
            DailyRecord.Solve(Day.AddDays(offset));

        Assert.Equal(streak, DailyRecord.CurrentStreak(Day.AddDays(todayOffset)));
        Assert.Equal(best, DailyRecord.BestStreak);
    }

    [Fact]
    public void A_clock_set_back_after_playing_ahead_pays_nothing_until_the_calendar_catches_up()
    {
        Prefs.Coins = 0;
        DailyRecord.Solve(Day.AddDays(5));

        Assert.True(DailyRecord.ClockWentBack(Day));
        // A date before the latest one played pays nothing and is not recorded as solved, so only
        // day 5 and day 6 add coins.
        Assert.Equal(0, DailyRecord.Solve(Day));
        Assert.Equal(0, DailyRecord.Solve(Day.AddDays(5)));
        Assert.Equal(DailyRecord.Reward, DailyRecord.Solve(Day.AddDays(6)));
        Assert.Equal(2 * DailyRecord.Reward, Prefs.Coins);
        Assert.False(DailyRecord.IsSolved(Day));
    }

    [Fact]
    public void A_damaged_record_reads_its_good_days_and_never_a_negative_streak()
    {
        PersistentStore.Current.SetString(DailyRecord.SolvedKey, "2026-03-09|garbage||2026-13-01|2026-03-10");
        PersistentStore.Current.SetInt(DailyRecord.BestStreakKey, -4);
        PersistentStore.Current.SetString(DailyRecord.LatestDateKey, "not a date");

        // The word, the empty piece and month 13 are skipped one by one, and the two good days
        // around them still make a streak of 2.
        Assert.Equal([Day.AddDays(-1), Day], DailyRecord.SolvedDays());
        Assert.Equal(2, DailyRecord.CurrentStreak(Day));
        Assert.Equal(0, DailyRecord.BestStreak);
        // An unreadable latest date counts as no date, so it cannot block the next payment.
        Assert.False(DailyRecord.ClockWentBack(Day));
        Assert.Equal(DailyRecord.Reward, DailyRecord.Solve(Day.AddDays(1)));
    }
}
