using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Assets;

/// <summary>The offensive words of one language that the word-search grid must never spell in its filler letters.</summary>
internal sealed class Blocklist
{
    /// <summary>In the letter form the boards use, 3 letters or more, sorted, each once.</summary>
    public List<string> words { get; set; } = [];

    /// <summary>Resource path of a language's blocklist, beside its levels and boards.</summary>
    public static string PathOf(string language) => "Blocklist/" + language;

    /// <summary>The same lists and curated words the lexicon filters with, in the letter form of the boards.</summary>
    public static Blocklist Of(SourceCache cache, ContentLanguage language)
    {
        var listed = language.RightToLeft
            ? OffensiveWordLists.Arabic(cache).Concat(CuratedWords.ArabicOffensive).Select(ArabicSpelling.StripDiacritics)
            : OffensiveWordLists.English(cache).Concat(CuratedWords.EnglishOffensive);
        return new Blocklist
        {
            words = [.. listed.Where(w => w.Length >= 3 && language.IsPlainWord(w)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)],
        };
    }
}
