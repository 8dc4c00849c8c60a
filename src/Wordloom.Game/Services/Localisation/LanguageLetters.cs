namespace Wordloom.Services.Localisation;

/// <summary>The letters of one language's alphabet that the word-search grid uses as filler.</summary>
public sealed class LanguageLetters
{
    /// <summary>The language identifier ("english", "Arabic").</summary>
    public string languageName = "";

    public List<char> letters = [];
}
