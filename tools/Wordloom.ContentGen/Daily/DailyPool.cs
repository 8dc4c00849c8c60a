using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;

namespace Wordloom.ContentGen.Daily;

/// <summary>The size and difficulty of the daily puzzle pool.</summary>
internal static class DailyPool
{
    /// <summary>Puzzles per language: a leap year of days, so no day of a year repeats another.</summary>
    public const int Size = 366;

    /// <summary>
    /// Early to mid-game wheels of four to six letters, in the catalogue's waves without its teaching
    /// levels; the pool is shuffled after it is built, so neighbouring days differ in size.
    /// </summary>
    public static ContentLanguage For(ContentLanguage language) => new()
    {
        Tag = language.Tag,
        Locale = language.Locale,
        RightToLeft = language.RightToLeft,
        FillerLetters = language.FillerLetters,
        IsPlainWord = language.IsPlainWord,
        Ramp = new LevelRamp([], language.RightToLeft
            ? [new(4, 3, 4), new(5, 3, 5), new(5, 4, 6), new(6, 4, 6)]
            : [new(4, 3, 5), new(5, 4, 6), new(5, 5, 7), new(6, 5, 8)]),
    };
}
