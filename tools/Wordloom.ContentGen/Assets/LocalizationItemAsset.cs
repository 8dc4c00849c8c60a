namespace Wordloom.ContentGen.Assets;

/// <summary>One interface text of a localisation asset, written with the game's field names.</summary>
internal sealed class LocalizationItemAsset
{
    public TextKey languageElement;

    public string value = "";
}
