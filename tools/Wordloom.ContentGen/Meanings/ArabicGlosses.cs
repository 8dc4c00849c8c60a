namespace Wordloom.ContentGen.Meanings;

/// <summary>
/// English meanings of Arabic words from the Arabic–English dictionary. Its headwords come with and
/// without the article, and each lists English words of very different commonness (and sometimes
/// transliterated names), so the senses shown are the glosses WordNet knows as English, the most
/// common ones first by the subtitle counts; a word whose glosses are all unknown gets none.
/// </summary>
internal sealed class ArabicGlosses(FreeDict dictionary, WordNet wordNet, IReadOnlyDictionary<string, int> englishCounts)
{
    /// <summary>A one-word gloss rarer than this in the subtitle counts is taken for a name or a slip.</summary>
    public const int MinCount = 20;

    private const string Article = "ال";

    public WordSense? Look(string word, int senses)
    {
        var definite = word.StartsWith(Article, StringComparison.Ordinal) ? [] : dictionary.Glosses(Article + word);
        var glosses = dictionary.Glosses(word).Select(g => (Text: g, Definite: false)).Concat(definite.Select(g => (Text: g, Definite: true)))
            .Select(g => (Gloss: g.Text.ToLowerInvariant().Replace('-', ' ').Trim(), g.Definite))
            .Where(g => g.Gloss.Length > 0 && wordNet.Knows(g.Gloss))
            .DistinctBy(g => g.Gloss, StringComparer.Ordinal)
            .Select(g => (g.Gloss, g.Definite, Count: Count(g.Gloss)))
            .Where(g => g.Count >= MinCount)
            .OrderByDescending(g => g.Count)
            .Take(senses)
            .ToArray();
        if (glosses.Length == 0)
            return null;
        // A gloss of the word with the article names a thing ("the tear" is a noun, never "to tear").
        var lemma = glosses[0].Gloss.Replace(' ', '_');
        var partOfSpeech = glosses[0].Definite && wordNet.HasNoun(lemma) ? "noun" : wordNet.Look(lemma, 1)?.PartOfSpeech ?? "";
        return new WordSense(partOfSpeech, "", [.. glosses.Select(g => SenseText.Shorten(g.Gloss))], glosses[0].Count);
    }

    // A phrase counts as common as its rarest word.
    private int Count(string gloss) => gloss.Split(' ', StringSplitOptions.RemoveEmptyEntries).Min(w => englishCounts.GetValueOrDefault(w));
}
