using Wordloom.Engine.Platform;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// Keeps the daily gift honest against the device clock: a clock set back never grants, and a stored
/// due date can lie no further ahead than the midnight after the latest moment the game has trusted.
/// </summary>
public static class GiftClock
{
    // A grant recorded further ahead than this came from a damaged profile or a clock far off, not from play.
    private static readonly TimeSpan TrustedLead = TimeSpan.FromDays(366);

    /// <summary>
    /// The moment of the last grant read from its stored text; the earliest date when it is absent,
    /// unreadable or implausibly far ahead of <paramref name="now"/>.
    /// </summary>
    public static DateTime ReadLastGrant(string? text, DateTime now)
    {
        if (!LocalDate.TryParse(text, out var granted))
            return DateTime.MinValue;
        if (granted - now > TrustedLead)
        {
            Log.Warning("[DailyGiftController] The last gift was recorded more than a year ahead of the clock; it is no longer trusted.");
            return DateTime.MinValue;
        }
        return granted;
    }

    /// <summary>
    /// The latest due date that can be honest: the midnight after now, or after the last grant when
    /// the clock now stands before it (it was set back).
    /// </summary>
    public static DateTime LatestDue(DateTime now, DateTime lastGrant) =>
        LocalDate.MidnightAfter(now > lastGrant ? now : lastGrant);

    /// <summary>True when a gift due at <paramref name="due"/> may be granted at <paramref name="now"/>.</summary>
    public static bool MayGrant(DateTime now, DateTime due, DateTime lastGrant) => now >= due && now >= lastGrant;
}
