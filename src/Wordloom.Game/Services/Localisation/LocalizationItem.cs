namespace Wordloom.Services.Localisation;

/// <summary>One interface text of a localisation asset, as the translator wrote it.</summary>
public sealed class LocalizationItem
{
    public LanguageElementType languageElement;

    public string value = "";
}
