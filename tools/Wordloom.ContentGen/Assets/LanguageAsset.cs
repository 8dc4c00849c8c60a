namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The localisation asset "LanguageData/&lt;language&gt;": the game's <c>gameItem</c> texts, plus the
/// language's filler alphabet under <c>languageLetters</c> (one entry, named by the language), so
/// the scene that sets up the localisation service can take the letters from the shipped content.
/// A reader that knows only <c>gameItem</c> skips the extra member.
/// </summary>
internal sealed class LanguageAsset
{
    public LocalizationItemAsset[] gameItem = [];

    public List<LanguageLettersAsset> languageLetters = [];
}
