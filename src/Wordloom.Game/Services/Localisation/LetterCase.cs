using System.Globalization;

namespace Wordloom.Services.Localisation;

/// <summary>
/// Upper- and lower-casing by the content language's own rules, never the machine's: under a Turkish
/// locale the current culture would turn "i" into "İ", a letter the game's fonts and word lists lack.
/// English cases as the invariant culture does; Arabic has no case, which the invariant rules leave alone.
/// The invariant methods are called directly: asking the invariant culture object for its casing first sets up a
/// collator to compare "abc" with "ABC", which costs the first call (at start) over ten milliseconds.
/// </summary>
public static class LetterCase
{
    /// <summary>The culture whose case rules the content of the stored language follows.</summary>
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary><paramref name="text"/> in upper case by the content language's rules.</summary>
    public static string Upper(string text) => text.ToUpperInvariant();

    /// <summary><paramref name="text"/> in lower case by the content language's rules.</summary>
    public static string Lower(string text) => text.ToLowerInvariant();

    /// <summary>Writes <paramref name="text"/> in lower case, by the same rules as <see cref="Lower(string)"/>, into <paramref name="into"/>; the length written, or -1 when it does not fit.</summary>
    public static int Lower(ReadOnlySpan<char> text, Span<char> into) => text.ToLowerInvariant(into);
}
