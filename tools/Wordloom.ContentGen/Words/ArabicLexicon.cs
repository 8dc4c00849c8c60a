using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Words;

/// <summary>
/// Arabic words. A word is accepted only when a source of words in use attests it: the ranked
/// subtitle list (checked against the Hunspell or FreeDict spelling) or a FreeDict headword, which
/// also fill the answers after the ranked words. The
/// spelling with hamza is the one kept: a hamza-less or look-alike twin of an attested spelling is
/// never a word of its own. Answers are the ranked words without particle compounds, conjunction
/// forms, names or dialect; forms with an attached pronoun rank behind plain words.
/// </summary>
internal static class ArabicLexicon
{
    public static Lexicon Build(SourceCache cache)
    {
        var offensive = new ArabicOffensiveFilter(OffensiveWordLists.Arabic(cache).Concat(CuratedWords.ArabicOffensive));
        var ranked = ArabicFrequencyList.Read(cache);
        var rank = Lexicon.RankOf(ranked);
        var headwords = Headwords(cache);
        var stems = HunspellStems.Read(cache);
        var spelling = new ArabicSpelling(rank, headwords);
        bool Spelled(string w) => stems.Contains(w) || headwords.Contains(w);

        var answers = ranked
            .Where(w => w.Length >= 3 && Script.IsPlainArabic(w) && Spelled(w))
            .Where(w => !spelling.IsCarelessForm(w))
            .Where(w => !IsConjunctionForm(w, rank) && !ArabicClitics.IsParticleCompound(w) && !HasArticle(w))
            .Where(w => !offensive.IsOffensive(w) && !CuratedWords.Arabic.Contains(w))
            .Select((w, i) => (Word: w, Rank: ArabicClitics.IsAttachedForm(w, rank) ? i + ArabicClitics.RankPenalty : i))
            .OrderBy(r => r.Rank)
            .Select(r => r.Word)
            .ToList();
        // Dictionary words that the subtitles never use come after every ranked word, so they fill
        // the big wheels of the late levels. The spell checker must know them too, which keeps out
        // the transliterated names among the headwords; forms with the article are left to the extras.
        var listed = new HashSet<string>(ranked, StringComparer.Ordinal);
        answers.AddRange(headwords
            .Where(w => w.Length >= 3 && !listed.Contains(w) && stems.Contains(w) && !HasArticle(w))
            .Where(w => !spelling.IsCarelessForm(w) && !ArabicClitics.IsParticleCompound(w) && !ArabicClitics.IsAttachedForm(w, rank))
            .Where(w => !offensive.IsOffensive(w) && !CuratedWords.Arabic.Contains(w))
            .Order(StringComparer.Ordinal));
        var accepted = new HashSet<string>(ranked.Where(Spelled), StringComparer.Ordinal);
        accepted.UnionWith(headwords);
        accepted.RemoveWhere(w => w.Length < 3 || !Script.IsPlainArabic(w) || spelling.IsCarelessForm(w) || offensive.IsOffensive(w));
        accepted.UnionWith(answers);
        return new Lexicon { Answers = answers, Rank = Lexicon.RankOf(answers), Accepted = accepted, Offensive = offensive };
    }

    /// <summary>
    /// Every single-word FreeDict headword in plain letters, and the bare form of each headword
    /// with the article: the dictionary lists most nouns only with it ("التفاحة").
    /// </summary>
    public static HashSet<string> Headwords(SourceCache cache)
    {
        var plain = FreeDictArabic.Read(cache).Select(e => e.Arabic).Where(w => w.Length >= 2 && Script.IsPlainArabic(w)).ToList();
        var headwords = new HashSet<string>(plain, StringComparer.Ordinal);
        headwords.UnionWith(plain.Select(WithoutArticle));
        return headwords;
    }

    /// <summary>The word without a leading article, when at least three letters remain.</summary>
    public static string WithoutArticle(string word) =>
        word.Length >= 5 && word.StartsWith("ال", StringComparison.Ordinal) ? word[2..] : word;

    /// <summary>Every word a source of running text or a dictionary attests, whatever its spelling.</summary>
    public static HashSet<string> Attested(SourceCache cache)
    {
        var attested = Headwords(cache);
        attested.UnionWith(ArabicFrequencyList.Read(cache));
        return attested;
    }

    // "الشركات", "المدخل": the article makes a second, longer copy of a word; such forms are extras.
    private static bool HasArticle(string word) => word.Length >= 4 && word.StartsWith("ال", StringComparison.Ordinal);

    // "وأنا", "وهذا": the conjunction wa written onto a word that the list also has alone. Such forms
    // are real but feel like two words to a player, so they are extras, not answers.
    private static bool IsConjunctionForm(string word, Dictionary<string, int> rank) =>
        word.Length > 3 && word[0] == 'و' && rank.ContainsKey(word[1..]);
}
