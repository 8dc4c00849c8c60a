namespace Wordloom.Services.Localisation;

/// <summary>The localisation asset of one language, at "LanguageData/" + the language identifier.</summary>
public sealed class LanguageData
{
    public LocalizationItem[] gameItem = [];

    /// <summary>The filler alphabet the word-search grid draws from, shipped with the language's texts.</summary>
    public List<LanguageLetters> languageLetters = [];
}
