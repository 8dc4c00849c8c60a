using System.Globalization;

namespace Wordloom.Support.CommandLine;

/// <summary>The numbers commands take, read the same way whatever the machine's culture.</summary>
public static class Numbers
{
    /// <summary>A count: digits only, above zero.</summary>
    public static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>A whole number with an optional sign (a seed).</summary>
    public static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
