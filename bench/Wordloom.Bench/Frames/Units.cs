/*
 * Turns raw seconds, byte counts and ratios into report text, scaling first and then rounding with
 * the invariant culture, so the decimal separator is a point on any machine.
 */
using System.Globalization;

namespace Wordloom.Bench.Frames;

/// <summary>Number formats of the tables (invariant digits).</summary>
internal static class Units
{
    public static string Micro(double seconds) => (seconds * 1e6).ToString("0", CultureInfo.InvariantCulture);

    public static string Milli(double seconds) => (seconds * 1e3).ToString("0.00", CultureInfo.InvariantCulture);

    public static string Bytes(double bytes) => bytes.ToString("0", CultureInfo.InvariantCulture);

    public static string Ratio(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    /// <summary>
    /// Binary megabytes: 1572864 bytes give 1.5.
    /// </summary>
    public static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}
