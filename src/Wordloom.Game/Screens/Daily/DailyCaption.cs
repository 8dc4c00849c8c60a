using System.Globalization;

namespace Wordloom.Screens.Daily;

/// <summary>How the daily screens write a date: day and month in plain digits, the same in both languages.</summary>
public static class DailyCaption
{
    public static string Of(DateTime date) => date.ToString("dd'/'MM", CultureInfo.InvariantCulture);

    /// <summary>Hours and minutes of <paramref name="seconds"/> as h:mm.</summary>
    public static string Duration(int seconds)
    {
        var total = Math.Max(0, seconds) / 60;
        return (total / 60).ToString(CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
