namespace Wordloom.ContentGen.Assets;

/// <summary>A language's word-search filler alphabet, written with the game's field names.</summary>
internal sealed class LanguageLettersAsset
{
    public string languageName = "";

    public List<char> letters = [];
}
