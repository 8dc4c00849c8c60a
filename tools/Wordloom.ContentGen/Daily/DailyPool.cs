using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;

namespace Wordloom.ContentGen.Daily;

/// <summary>The size and difficulty of the daily puzzle pool.</summary>
internal static class DailyPool
{
    /// <summary>Puzzles per language: a leap year of days, so no day of a year repeats another.</summary>
    public const int Size = 366;

    /// <summary>
    /// Mid-game wheels in three equal bands (four, five and six letters); the pool is shuffled after it
    /// is built, so neighbouring days differ in size.
    /// </summary>
    public static ContentLanguage For(ContentLanguage language) => new()
    {
        Tag = language.Tag,
        Locale = language.Locale,
        RightToLeft = language.RightToLeft,
        FillerLetters = language.FillerLetters,
        IsPlainWord = language.IsPlainWord,
        Ramp = new LevelRamp(
            new RampStage(1, 4, 3, 5),
            new RampStage(123, 5, 4, 7),
            new RampStage(245, 6, 5, 8)),
    };
}
