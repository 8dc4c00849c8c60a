/*
 * Covers the daily gift: one free spin when the stored due time has passed, after which the next
 * midnight is stored. Tests set the manual clock or the stored text, then either load the home
 * scene or step frames in the running one, as both can grant the gift. They compare Prefs.SpinNum
 * with the text kept in the store.
 */
using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;
using Wordloom.Screens.BonusWheel;

namespace Wordloom.Tests.Screens;

public sealed class GiftTests : IDisposable
{
    /// <summary>
    /// The first midnight after the fixture's clock, which starts at noon on 1 March 2025.
    /// </summary>
    private static readonly DateTime Tomorrow = new(2025, 3, 2, 0, 0, 0, DateTimeKind.Local);

    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the text straight from the store, so a test sees what was kept and not just what the
    /// controller holds.
    /// </summary>
    private string StoredGiftTime => game.Host.Store.GetString(PrefsKeys.LastGiftTime);

    [Fact]
    public void A_new_profile_gets_one_spin_at_once_and_no_second_one_on_the_same_day()
    {
        game.Load(GameScenes.Home);
        Assert.Equal(1, Prefs.SpinNum);
        Assert.Equal(LocalDate.ToStoredText(Tomorrow), StoredGiftTime);

        // One second before midnight neither running frames nor a fresh load may grant a second
        // spin.
        game.Clock.LocalNow = Tomorrow.AddSeconds(-1);
        game.Host.StepFrames(3, HomeFixture.Frame);
        game.Load(GameScenes.Home);

        Assert.Equal(1, Prefs.SpinNum);
        Assert.Equal(Tomorrow, DailyGiftController.Instance!.LastGiftTime);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 7)]
    public void Passing_midnight_grants_exactly_one_spin_however_many_days_went_by(int days, int hour)
    {
        game.Load(GameScenes.Home);
        // Five days and seven hours give 7 March, 07:00: still a single spin, and the next one is
        // due at midnight on 8 March.
        var now = Tomorrow.AddDays(days).AddHours(hour);

        game.Clock.LocalNow = now;
        game.Host.StepFrames(5, HomeFixture.Frame);

        Assert.Equal(2, Prefs.SpinNum);
        Assert.Equal(LocalDate.ToStoredText(now.Date.AddDays(1)), StoredGiftTime);
    }

    [Theory]
    [InlineData("not a date", 1, null)]
    [InlineData("", 1, null)]
    [InlineData("2030-01-01T00:00:00", 0, "2025-03-02T00:00:00")]  // ahead of the coming midnight: brought back, no spin
    [InlineData("9999-12-31T23:59:59.9999999", 0, "2025-03-02T00:00:00")]
    [InlineData("2025-02-27T00:00:00", 1, null)]  // due days ago
    [InlineData("2025-03-02T00:00:00", 0, null)]  // due at the coming midnight
    [InlineData("Sunday, 02 March 2025", 0, null)] // a long date, as older profiles may hold
    public void A_stored_date_is_read_back_and_an_unusable_one_grants_the_gift_and_is_rewritten(string stored, int granted, string? rewritten)
    {
        // The text must be in the store before the home scene loads, because the gift is settled
        // during that load.
        game.Host.Store.SetString(PrefsKeys.LastGiftTime, stored);
        Prefs.SpinNum = 3;

        game.Load(GameScenes.Home);

        Assert.Equal(3 + granted, Prefs.SpinNum);
        // Without an explicit rewritten text, a granted gift stores the coming midnight and an
        // ungranted one leaves the text as it was, the long date included.
        Assert.Equal(rewritten ?? (granted == 1 ? LocalDate.ToStoredText(Tomorrow) : stored), StoredGiftTime);
    }

    [Fact]
    public void Setting_the_clock_back_a_day_and_forward_again_grants_nothing_however_often()
    {
        game.Load(GameScenes.Home);
        var today = game.Clock.LocalNow;
        // Each round goes back to 28 February and returns a minute later than the round before.
        // The spins stay at 1, yet the true midnight afterwards still grants its own.
        for (var i = 0; i < 3; i++)
        {
            game.Clock.LocalNow = today.AddDays(-1);
            game.Load(GameScenes.Home);
            game.Clock.LocalNow = today.AddMinutes(i + 1);
            game.Load(GameScenes.Home);
        }

        Assert.Equal(1, Prefs.SpinNum);
        game.Clock.LocalNow = Tomorrow;
        game.Host.StepFrames(2, HomeFixture.Frame);
        Assert.Equal(2, Prefs.SpinNum);
    }

    [Fact]
    public void The_last_day_of_the_calendar_grants_once_and_a_clock_put_right_again_waits_for_midnight()
    {
        game.Load(GameScenes.Home);
        var today = game.Clock.LocalNow;
        // DateTime ends with this day, so there is no following midnight to store. The gift must
        // still be granted just once, and not again on the reload.
        game.Clock.LocalNow = new DateTime(9999, 12, 31, 23, 0, 0, DateTimeKind.Local);
        game.Host.StepFrames(2, HomeFixture.Frame);
        game.Load(GameScenes.Home);
        Assert.Equal(2, Prefs.SpinNum);

        game.Clock.LocalNow = today;
        game.Load(GameScenes.Home);
        Assert.Equal(2, Prefs.SpinNum);
        Assert.Equal(LocalDate.ToStoredText(Tomorrow), StoredGiftTime);
        game.Clock.LocalNow = Tomorrow;
        game.Host.StepFrames(2, HomeFixture.Frame);
        Assert.Equal(3, Prefs.SpinNum);
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void A_change_of_the_device_culture_neither_loses_nor_repeats_a_day(string culture)
    {
        // The culture belongs to the thread and would outlast the test, so the finally block puts
        // it back even after a failed assertion.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
            game.Load(GameScenes.Home);
            Assert.Equal(1, Prefs.SpinNum);

            // These cultures use calendars other than the Gregorian one by default, so a date
            // written or read by the current culture would land in a different year.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            game.Load(GameScenes.Home);
            Assert.Equal(1, Prefs.SpinNum);

            game.Clock.LocalNow = Tomorrow.AddHours(9);
            game.Host.StepFrames(2, HomeFixture.Frame);
            Assert.Equal(2, Prefs.SpinNum);
            Assert.Equal("2025-03-03T00:00:00", StoredGiftTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Setting_the_gift_time_defers_the_gift_to_the_coming_midnight_without_a_spin()
    {
        game.Load(GameScenes.Home);
        game.Clock.LocalNow = Tomorrow.AddDays(2).AddHours(8);

        // At 08:00 on 4 March the gift is overdue. The call comes before any frame runs, so the
        // frames after it find the due time already moved to midnight on 5 March.
        DailyGiftController.Instance!.SetLastGiftTime();
        game.Host.StepFrames(2, HomeFixture.Frame);

        Assert.Equal(1, Prefs.SpinNum);
        Assert.Equal(LocalDate.ToStoredText(Tomorrow.AddDays(3)), StoredGiftTime);
    }

}
