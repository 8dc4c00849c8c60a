namespace Wordloom.ContentGen.Words;

/// <summary>Which characters count as plain letters of each script.</summary>
internal static class Script
{
    /// <summary>Lower-case a to z only: the board upper-cases English for display.</summary>
    public static bool IsPlainEnglish(string word) => word.Length > 0 && word.All(c => c is >= 'a' and <= 'z');

    /// <summary>
    /// The Arabic letters from hamza to yeh without tatweel or any diacritic (harakat, shadda,
    /// sukun, dagger alef): one wheel letter or grid cell must be one visible letter.
    /// </summary>
    public static bool IsPlainArabicLetter(char c) => c is (>= '\u0621' and <= '\u063A') or (>= '\u0641' and <= '\u064A');

    public static bool IsPlainArabic(string word) => word.Length > 0 && word.All(IsPlainArabicLetter);
}
