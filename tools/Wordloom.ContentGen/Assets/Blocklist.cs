namespace Wordloom.ContentGen.Assets;

/// <summary>The offensive words of one language that the word-search grid must never spell in its filler letters.</summary>
internal sealed class Blocklist
{
    /// <summary>Resource path of a language's blocklist, beside its levels and boards.</summary>
    public static string PathOf(string language) => "Blocklist/" + language;

    /// <summary>In the letter form the boards use, 3 letters or more, sorted, each once.</summary>
    public List<string> words { get; set; } = [];
}
