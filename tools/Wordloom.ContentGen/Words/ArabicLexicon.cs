using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Words;

/// <summary>
/// Arabic words: answers from the ranked subtitle list that the Hunspell dictionary knows as stems,
/// in plain letters, without careless spellings, conjunction-prefixed forms, names or dialect;
/// accepted extras are every plain dictionary stem as well.
/// </summary>
internal static class ArabicLexicon
{
    public static Lexicon Build(SourceCache cache)
    {
        var offensive = new ArabicOffensiveFilter(OffensiveWordLists.Arabic(cache));
        var ranked = ArabicFrequencyList.Read(cache);
        var rank = Lexicon.RankOf(ranked);
        var stems = HunspellStems.Read(cache);
        var answers = ranked
            .Where(w => w.Length >= 3 && Script.IsPlainArabic(w) && stems.Contains(w))
            .Where(w => !ArabicSpelling.IsCarelessForm(w, rank))
            .Where(w => !IsConjunctionForm(w, rank))
            .Where(w => !offensive.IsOffensive(w) && !CuratedWords.Arabic.Contains(w))
            .Select((w, i) => (Word: w, Rank: ArabicClitics.IsAttachedForm(w, rank) ? i + ArabicClitics.RankPenalty : i))
            .OrderBy(r => r.Rank)
            .Select(r => r.Word)
            .ToList();
        var accepted = new HashSet<string>(stems.Where(w => w.Length >= 3 && Script.IsPlainArabic(w)), StringComparer.Ordinal);
        accepted.UnionWith(answers);
        accepted.RemoveWhere(offensive.IsOffensive);
        return new Lexicon { Answers = answers, Rank = Lexicon.RankOf(answers), Accepted = accepted, Offensive = offensive };
    }

    // "وأنا", "وهذا": the conjunction wa written onto a word that the list also has alone. Such forms
    // are real but feel like two words to a player, so they are extras, not answers.
    private static bool IsConjunctionForm(string word, IReadOnlyDictionary<string, int> rank) =>
        word.Length > 3 && word[0] == 'و' && rank.ContainsKey(word[1..]);
}
