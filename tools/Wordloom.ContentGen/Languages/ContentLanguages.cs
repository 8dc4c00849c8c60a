using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Languages;

/// <summary>The two languages the game ships.</summary>
internal static class ContentLanguages
{
    public static readonly ContentLanguage English = new()
    {
        Tag = "english",
        Locale = "en",
        RightToLeft = false,
        FillerLetters = "abcdefghijklmnopqrstuvwxyz",
        IsPlainWord = Script.IsPlainEnglish,
        Ramp = new LevelRamp(
            new RampStage(1, 3, 2, 3),
            new RampStage(4, 4, 3, 4),
            new RampStage(11, 5, 4, 6),
            new RampStage(21, 6, 5, 8),
            new RampStage(36, 7, 6, 9),
            new RampStage(44, 7, 9, 12)),
    };

    // Arabic wheels stay a letter shorter at the top: the dictionary-checked list is smaller, and
    // six Arabic letters already spell as many common words as seven English ones.
    public static readonly ContentLanguage Arabic = new()
    {
        Tag = "Arabic",
        Locale = "ar",
        RightToLeft = true,
        // The 28 letters, then teh marbuta, alef maqsura and the hamza forms, which words use often
        // enough that a grid without them in the filler would give the words away.
        FillerLetters = "ابتثجحخدذرزسشصضطظعغفقكلمنهوي" + "ةىأإآؤئء",
        IsPlainWord = Script.IsPlainArabic,
        Ramp = new LevelRamp(
            new RampStage(1, 3, 2, 3),
            new RampStage(4, 4, 3, 4),
            new RampStage(13, 5, 4, 6),
            new RampStage(29, 5, 5, 8),
            new RampStage(41, 6, 6, 12)),
    };

    public static readonly ContentLanguage[] All = [English, Arabic];
}
