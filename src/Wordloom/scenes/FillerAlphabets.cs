using Wordloom.Services;

namespace Wordloom.Scenes;

/// <summary>The letters the word-search grid fills its empty cells with, one alphabet per content language.</summary>
public static class FillerAlphabets
{
    /// <summary>The English letters, in the lower case the boards store their words in.</summary>
    public const string English = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>The 28 letters of the Arabic alphabet in their isolated forms.</summary>
    public const string Arabic = "ابتثجحخدذرزسشصضطظعغفقكلمنهوي";

    /// <summary>A fresh list with both alphabets.</summary>
    public static List<LanguageLetters> Create() =>
    [
        new LanguageLetters { languageName = "english", letters = [.. English] },
        new LanguageLetters { languageName = "Arabic", letters = [.. Arabic] },
    ];
}
