using System.Globalization;

namespace Wordloom.Engine.Platform;

/// <summary>
/// Local dates and times as the game keeps and shows them: the current moment from <see cref="Clock.Current"/>,
/// one culture-independent text form for the profile, a forgiving parser and a long date for the screen.
/// </summary>
/// <remarks>
/// A date written in the device's own format can be unreadable after the player changes the language
/// or region (a Hijri year under ar-SA, a Buddhist year under th-TH), so the profile holds the stored
/// form below; the parser still reads the device's long dates and other general forms that older
/// profiles may hold.
/// </remarks>
public static class LocalDate
{
    /// <summary>The stored form: local wall-clock time, ISO 8601 order, Gregorian, no offset, fraction only when there is one.</summary>
    public const string StoredFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF";

    // Longer than any date anyone writes: refused before the culture parsers see it.
    private const int MaxParsedLength = 128;

    // The stored form first, then the same without seconds or time, which a person editing the file may type.
    private static readonly string[] exactForms = [StoredFormat, "yyyy'-'MM'-'dd'T'HH':'mm", "yyyy'-'MM'-'dd"];

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => Clock.Current.LocalNow;

    /// <summary>Today at 00:00 local time.</summary>
    public static DateTime Today => Now.Date;

    /// <summary>The coming midnight: tomorrow at 00:00 local time.</summary>
    public static DateTime NextMidnight => MidnightAfter(Now);

    /// <summary>
    /// The first midnight after <paramref name="moment"/>; on the last day the calendar holds
    /// (31 December 9999) there is none, and the last moment stands for it.
    /// </summary>
    public static DateTime MidnightAfter(DateTime moment) =>
        moment.Date == DateTime.MaxValue.Date ? DateTime.SpecifyKind(DateTime.MaxValue, moment.Kind) : moment.Date.AddDays(1);

    /// <summary>The stored form of <paramref name="value"/>, the same in every culture; it parses back to the same moment.</summary>
    public static string ToStoredText(DateTime value) => value.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a date and time: the stored form, then an ISO 8601 text with an offset (turned into local
    /// time); any other year-first text only in the Gregorian calendar; anything else as the current
    /// culture's long date or any general form it accepts, then as the invariant culture reads it.
    /// Returns false, with <see cref="DateTime.MinValue"/>, for text that none of them reads; never throws.
    /// </summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxParsedLength)
            return false;
        text = text.Trim();

        var invariant = CultureInfo.InvariantCulture;
        var current = CultureInfo.CurrentCulture;
        var parsed = DateTime.TryParseExact(text, exactForms, invariant, DateTimeStyles.AssumeLocal, out value)
            || DateTime.TryParseExact(text, "o", invariant, DateTimeStyles.RoundtripKind, out value);
        if (!parsed && LooksIso(text))
        {
            // A year-first text is Gregorian: read in the Persian or Buddhist calendar of fa-IR or
            // th-TH, "2025-03-02" would land centuries away and a daily gift would never come again.
            parsed = DateTime.TryParse(text, invariant, DateTimeStyles.AssumeLocal, out value);
        }
        else if (!parsed)
        {
            parsed = DateTime.TryParseExact(text, "D", current, DateTimeStyles.AssumeLocal, out value)
                || DateTime.TryParse(text, current, DateTimeStyles.AssumeLocal, out value)
                || DateTime.TryParse(text, invariant, DateTimeStyles.AssumeLocal, out value);
        }

        if (parsed)
        {
            value = AsLocal(value);
            return true;
        }

        value = DateTime.MinValue;
        return false;
    }

    private static bool LooksIso(string text) =>
        text.Length > 4 && char.IsAsciiDigit(text[0]) && char.IsAsciiDigit(text[1]) && char.IsAsciiDigit(text[2])
        && char.IsAsciiDigit(text[3]) && text[4] == '-';

    // A text with an offset or a Z names one instant: the player sees it at their own clock's time.
    private static DateTime AsLocal(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
        _ => value,
    };
}
