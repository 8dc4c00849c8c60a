using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Languages;

/// <summary>The two languages the game ships.</summary>
internal static class ContentLanguages
{
    // Three levels of three letters, then seven of four, before the waves begin.
    private static readonly RampStage[] Tutorial =
    [
        new(3, 2, 3), new(3, 2, 3), new(3, 2, 3),
        new(4, 3, 4), new(4, 3, 4), new(4, 3, 4), new(4, 3, 4), new(4, 3, 4), new(4, 3, 4), new(4, 3, 4),
    ];

    public static readonly ContentLanguage English = new()
    {
        Tag = "english",
        Locale = "en",
        RightToLeft = false,
        FillerLetters = "abcdefghijklmnopqrstuvwxyz",
        IsPlainWord = Script.IsPlainEnglish,
        Ramp = new LevelRamp(Tutorial,
        [
            new(4, 3, 4),
            new(5, 4, 5),
            new(5, 5, 6),
            new(6, 5, 7),
            new(6, 6, 8),
            new(7, 7, 9),
            new(7, 8, 11, MinLength: 4),
            new(7, 10, 12, MinLength: 4),
        ]),
    };

    // Arabic wheels carry fewer answers than English ones of the same size: fewer common words
    // are attested, and the short particles that would fill them are no answers.
    public static readonly ContentLanguage Arabic = new()
    {
        Tag = "Arabic",
        Locale = "ar",
        RightToLeft = true,
        // The 28 letters, then teh marbuta, alef maqsura and the hamza forms, which words use often
        // enough that a grid without them in the filler would give the words away.
        FillerLetters = "ابتثجحخدذرزسشصضطظعغفقكلمنهوي" + "ةىأإآؤئء",
        IsPlainWord = Script.IsPlainArabic,
        Ramp = new LevelRamp(Tutorial,
        [
            new(4, 3, 4),
            new(5, 3, 5),
            new(5, 4, 6),
            new(5, 5, 6),
            new(6, 4, 6),
            new(6, 5, 7),
            new(7, 5, 8),
            new(6, 6, 9, MinLength: 4),
        ]),
    };

    public static readonly ContentLanguage[] All = [English, Arabic];
}
