using System.Globalization;
using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// The daily puzzles the player has solved, the streak and its best, shared by both languages: one
/// daily puzzle a day counts, whichever language it was played in. Dates are local calendar days in the
/// stored form yyyy-MM-dd.
/// </summary>
/// <remarks>
/// The clock cannot farm it: a day pays once, and no day pays while the clock reads a date before the
/// latest one the game has seen (set back after playing ahead, the game waits for the calendar to
/// catch up). Days reached by setting the clock ahead are only paid early, never twice.
/// </remarks>
public static class DailyRecord
{
    public const string SolvedKey = "daily_solved";
    public const string StreakKey = "daily_streak";
    public const string BestStreakKey = "daily_best_streak";
    public const string LatestDateKey = "daily_latest_date";

    /// <summary>Coins a daily puzzle pays the first time its day is solved.</summary>
    public const int Reward = 30;

    private const string DateForm = "yyyy'-'MM'-'dd";

    private static IKeyValueStore Store => PersistentStore.Current;

    /// <summary>The days solved, oldest first; unreadable entries of a damaged profile are skipped.</summary>
    public static SortedSet<DateTime> SolvedDays()
    {
        var days = new SortedSet<DateTime>();
        foreach (var piece in Store.GetString(SolvedKey).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (TryParse(piece, out var day))
                days.Add(day);
        }
        return days;
    }

    public static bool IsSolved(DateTime day) => SolvedDays().Contains(day.Date);

    /// <summary>The streak as stored at the last solve (0 on a damaged value).</summary>
    public static int StoredStreak => Math.Max(0, Store.GetInt(StreakKey, 0));

    /// <summary>The longest streak ever reached.</summary>
    public static int BestStreak => Math.Max(Math.Max(0, Store.GetInt(BestStreakKey, 0)), StoredStreak);

    /// <summary>
    /// The streak alive on <paramref name="today"/>: the run of consecutive solved days that ends today,
    /// or yesterday while today is still to be played; 0 once a day was missed.
    /// </summary>
    public static int CurrentStreak(DateTime today)
    {
        var days = SolvedDays();
        var day = today.Date;
        if (!days.Contains(day))
            day = day.AddDays(-1);
        var run = 0;
        while (days.Contains(day))
        {
            run++;
            day = day.AddDays(-1);
        }
        return run;
    }

    /// <summary>The latest local date the game has seen for the daily puzzle, or null on a new profile.</summary>
    public static DateTime? LatestDate => TryParse(Store.GetString(LatestDateKey), out var day) ? day : null;

    /// <summary>True when <paramref name="today"/> is before the latest date seen: the clock was set back.</summary>
    public static bool ClockWentBack(DateTime today) => LatestDate is { } latest && today.Date < latest;

    /// <summary>Remembers <paramref name="today"/> as the latest date seen when it is later than the one stored.</summary>
    public static void See(DateTime today)
    {
        if (!ClockWentBack(today) && LatestDate != today.Date)
            Store.SetString(LatestDateKey, Text(today));
    }

    /// <summary>
    /// Records the puzzle of <paramref name="today"/> as solved and pays its reward, when that day was not
    /// solved before and the clock has not gone back; returns the coins paid (0 when nothing was recorded).
    /// The day, the streak and the coins are saved in one transaction (with whatever the caller writes
    /// around it): a stop leaves the day either unsolved and unpaid or solved and paid.
    /// </summary>
    public static int Solve(DateTime today)
    {
        var day = today.Date;
        if (ClockWentBack(day))
            return 0;
        var days = SolvedDays();
        if (!days.Add(day))
            return 0;
        Prefs.Atomically(() =>
        {
            Prefs.Coins = (int)Math.Min((long)Prefs.Coins + Reward, int.MaxValue);
            Store.SetString(SolvedKey, string.Join('|', days.Select(Text)));
            var streak = CurrentStreak(day);
            Store.SetInt(StreakKey, streak);
            if (streak > Math.Max(0, Store.GetInt(BestStreakKey, 0)))
                Store.SetInt(BestStreakKey, streak);
            See(day);
        });
        return Reward;
    }

    private static string Text(DateTime day) => day.ToString(DateForm, CultureInfo.InvariantCulture);

    private static bool TryParse(string text, out DateTime day) =>
        DateTime.TryParseExact(text, DateForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
