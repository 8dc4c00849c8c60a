using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Assets;

/// <summary>The blocklist the word-search grid checks its filler letters against, at "Blocklist/&lt;language&gt;".</summary>
internal static class BlocklistAsset
{
    /// <summary>
    /// The same lists and curated words the lexicon filters with, in the letter form of the boards,
    /// 3 letters or more, sorted, each once.
    /// </summary>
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
