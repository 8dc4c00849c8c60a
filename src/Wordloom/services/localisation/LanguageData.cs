namespace Wordloom.Services;

/// <summary>The localisation asset of one language, at "LanguageData/" + the language identifier.</summary>
public sealed class LanguageData
{
    public LocalizationItem[] gameItem = [];
}
