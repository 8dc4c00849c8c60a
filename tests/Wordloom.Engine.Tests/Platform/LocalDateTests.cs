/*
 * Checks that LocalDate writes a moment as the same text in each listed culture, and that it reads
 * back that text, older long dates and other common forms. Text that is no date gives false
 * instead of an exception. CultureScope switches the thread's culture for a test, and the static
 * Clock is replaced where the current day matters and restored in Dispose.
 */
using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class LocalDateTests : IDisposable
{
    // Cultures whose own calendars, digits or date orders would trip a culture-bound format:
    // Umm al-Qura (ar-SA), Buddhist era (th-TH), Persian (fa-IR), day-first (de-DE), the game's default.
    public static TheoryData<string> Cultures => ["ar-SA", "th-TH", "fa-IR", "de-DE", "ja-JP", "en-US", ""];

    public static TheoryData<string, string> GarbageInEveryCulture
    {
        get
        {
            // Besides plain nonsense there are near misses, such as month 13, 30 February and
            // second 60, and a text of ten thousand digits. With seven cultures the ten texts make
            // 70 rows.
            string[] garbage = ["", "   ", "not a date", "2025-13-45", "2025-02-30", "31/31/2031", "\0", "9999-12-31T23:59:60", "yesterday", new string('9', 10_000)];
            var data = new TheoryData<string, string>();
            foreach (var culture in Cultures)
            {
                foreach (var text in garbage)
                    data.Add(culture, text);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void StoredTextIsTheSameInEveryCultureAndReadsBack(string culture)
    {
        (DateTime Moment, string Text)[] cases =
        [
            (new DateTime(2025, 3, 2, 0, 0, 0, DateTimeKind.Local), "2025-03-02T00:00:00"),
            (new DateTime(2024, 2, 29, 23, 59, 59, DateTimeKind.Local).AddTicks(1_234_567), "2024-02-29T23:59:59.1234567"),
            (DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local), "0001-01-01T00:00:00"),
            (DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local), "9999-12-31T23:59:59.9999999"),
        ];
        using var scope = new CultureScope(culture);

        foreach (var (moment, text) in cases)
        {
            // The fraction is written only when there is one, with seven digits so that no tick of
            // 100 ns is lost: 1,234,567 ticks become .1234567.
            Assert.Equal(text, LocalDate.ToStoredText(moment));
            Assert.True(LocalDate.TryParse(text, out var read));
            // The kind is compared separately because DateTime equality ignores it.
            Assert.Equal((moment, DateTimeKind.Local), (read, read.Kind));
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void LongDateOfTheDeviceCultureStillReads(string culture)
    {
        // Older profiles held the due date as the device's long date text.
        using var scope = new CultureScope(culture);
        var due = new DateTime(2025, 3, 2);

        // The long form uses the culture's own calendar, so th-TH writes the year 2025 as 2568,
        // and reading must undo that.
        Assert.True(LocalDate.TryParse(due.ToString("D", CultureInfo.CurrentCulture), out var read));
        Assert.Equal(due, read);
    }

    /// <summary>
    /// The texts do not fit their cultures on purpose. Read by the th-TH calendar, for instance,
    /// 2025 would be a Buddhist year and land in 1482.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Sunday, 02 March 2025")]
    [InlineData("ar-SA", "2025-03-02")]
    [InlineData("th-TH", "2025-03-02T00:00")]
    [InlineData("en-US", "  2025-03-02T00:00:00  ")]
    [InlineData("fa-IR", "2025-03-02 00:00")]
    [InlineData("th-TH", "2025-03-02 00:00:00")]
    public void OtherGeneralFormsRead(string culture, string text)
    {
        using var scope = new CultureScope(culture);

        Assert.True(LocalDate.TryParse(text, out var read));
        Assert.Equal(new DateTime(2025, 3, 2), read);
    }

    [Fact]
    public void TextWithAnOffsetIsTurnedIntoLocalTime()
    {
        // Both texts name this instant, as 01:30 at an offset of +01:30 is midnight UTC. Comparing
        // through ToLocalTime keeps the test independent of the machine's time zone.
        var instant = new DateTime(2025, 3, 2, 0, 0, 0, DateTimeKind.Utc);

        Assert.True(LocalDate.TryParse("2025-03-02T00:00:00Z", out var fromZ));
        Assert.True(LocalDate.TryParse("2025-03-02T01:30:00.0000000+01:30", out var fromOffset));

        Assert.Equal((instant.ToLocalTime(), DateTimeKind.Local), (fromZ, fromZ.Kind));
        Assert.Equal(instant.ToLocalTime(), fromOffset);
    }

    [Theory]
    [MemberData(nameof(GarbageInEveryCulture))]
    public void GarbageIsReportedNotThrown(string culture, string text)
    {
        using var scope = new CultureScope(culture);

        Assert.False(LocalDate.TryParse(text, out var read));
        // The same value is also a valid stored date, as the round trip above shows, so callers
        // must go by the returned bool.
        Assert.Equal(DateTime.MinValue, read);
    }

    [Fact]
    public void NullIsReportedNotThrown() => Assert.False(LocalDate.TryParse(null, out _));

    [Fact]
    public void NowFollowsTheClock()
    {
        // One second before midnight, so that a small advance changes the day.
        var clock = new ManualClock(new DateTime(2025, 3, 1, 23, 59, 59, DateTimeKind.Local));
        Clock.Current = clock;

        Assert.Equal(new DateTime(2025, 3, 1, 23, 59, 59), LocalDate.Now);
        Assert.Equal(new DateTime(2025, 3, 1), LocalDate.Today);
        Assert.Equal(new DateTime(2025, 3, 2), LocalDate.NextMidnight);

        clock.Advance(TimeSpan.FromSeconds(1));
        // At exactly midnight on 2 March the next midnight is already that of the 3rd: it is
        // always later than now, never equal to it.
        Assert.Equal(new DateTime(2025, 3, 3), LocalDate.NextMidnight);
    }

    public void Dispose() => Clock.Current = SystemClock.Instance;
}
