using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Boards;

/// <summary>
/// The words of every theme in one language, the most common first. English: the single words of
/// the theme's WordNet trees whose theme sense is their most common one, which are mainly nouns and
/// no names, and its emoji names, frequent enough in the subtitles. Arabic: FreeDict headwords glossed
/// first with those English words, and the Arabic emoji names that a source attests.
/// </summary>
internal static class ThemeWords
{
    public const int MinLength = 3;

    /// <summary>English theme words must be at least this frequent in the subtitle counts.</summary>
    public const int EnglishMinCount = 20;

    /// <summary>A WordNet word joins a theme when the theme's sense is at most its this-many-th most common.</summary>
    public const int MaxSenseRank = 1;

    /// <summary>A FreeDict headword with more glosses than this is too loose a translation to stand for a theme word.</summary>
    public const int MaxGlosses = 3;

    /// <summary>The English word must be one of a headword's first this-many glosses.</summary>
    public const int MaxGlossPosition = 2;

    public static Dictionary<string, List<string>> Build(SourceCache cache, ContentLanguage language, Lexicon lexicon)
    {
        var arabic = language.RightToLeft;
        var counts = SubtlexCounts.Read(cache);
        var wordNet = new WordNetNouns(cache);
        var englishEmoji = EmojiNames.BySubcategory(cache, "en");
        var names = EnglishLexicon.Names(cache);
        var ownEmoji = arabic ? EmojiNames.BySubcategory(cache, language.Locale) : englishEmoji;
        var translations = arabic ? Translations(cache) : [];
        var arabicRank = arabic ? Lexicon.RankOf(ArabicFrequencyList.Read(cache)) : [];
        var attested = arabic ? ArabicLexicon.Attested(cache) : [];
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var theme in ThemeCatalogue.All)
        {
            var ranked = new Dictionary<string, int>(StringComparer.Ordinal);
            void Offer(string word, int rank)
            {
                if (Fits(word, language, lexicon) && (!arabic || attested.Contains(word)) && (!ranked.TryGetValue(word, out var had) || rank < had))
                    ranked[word] = rank;
            }

            if (theme.Countries)
            {
                var order = 0;
                foreach (var name in CountryWords(cache, language, counts))
                    Offer(name, order++);
            }
            else
            {
                var english = EnglishCandidates(theme, wordNet, englishEmoji, counts)
                    .Where(w => !names.Contains(w) && counts.GetValueOrDefault(w) >= EnglishMinCount)
                    .Order(StringComparer.Ordinal);
                if (!arabic)
                {
                    foreach (var word in english.Where(lexicon.Accepted.Contains))
                        Offer(word, -counts[word]);
                }
                else
                {
                    foreach (var word in english.SelectMany(e => translations.GetValueOrDefault(e) ?? []))
                        Offer(word, arabicRank.GetValueOrDefault(word, 100_000));
                    foreach (var word in theme.Subcategories.SelectMany(s => ownEmoji.GetValueOrDefault(s) ?? []).Where(attested.Contains))
                        Offer(word, arabicRank.GetValueOrDefault(word, 100_000));
                }
            }
            result[theme.Key] = [.. ranked.OrderBy(r => r.Value).ThenBy(r => r.Key, StringComparer.Ordinal).Select(r => r.Key)];
        }
        return result;
    }

    /// <summary>The English words of a theme before any frequency check: WordNet members in their first senses and emoji names.</summary>
    private static HashSet<string> EnglishCandidates(Theme theme, WordNetNouns wordNet, Dictionary<string, List<string>> emoji, Dictionary<string, int> counts)
    {
        var members = wordNet.Members(theme.Roots.Select(r => Sense(wordNet, r)), (theme.Excluded ?? []).Select(r => Sense(wordNet, r)));
        var words = new HashSet<string>(members.Where(m => m.Value <= MaxSenseRank && !wordNet.IsMainlyNoNoun(m.Key)).Select(m => m.Key), StringComparer.Ordinal);
        words.UnionWith(theme.Subcategories.SelectMany(s => emoji.GetValueOrDefault(s) ?? []).Where(counts.ContainsKey));
        return words;
    }

    private static long Sense(WordNetNouns wordNet, string root)
    {
        var slash = root.IndexOf('/');
        return wordNet.Synset(root[..slash], int.Parse(root[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// English word → the plain single-word Arabic headwords glossed with it among their first
    /// <see cref="MaxGlossPosition"/> glosses, the article taken off, from entries specific enough
    /// to stand for it.
    /// </summary>
    private static Dictionary<string, List<string>> Translations(SourceCache cache)
    {
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (arabic, glosses) in FreeDictArabic.Read(cache))
        {
            if (glosses.Count > MaxGlosses || !Script.IsPlainArabic(arabic))
                continue;
            var word = ArabicLexicon.WithoutArticle(arabic);
            foreach (var gloss in glosses.Take(MaxGlossPosition))
            {
                var english = gloss.StartsWith("a ", StringComparison.Ordinal) ? gloss[2..] : gloss.StartsWith("the ", StringComparison.Ordinal) ? gloss[4..] : gloss;
                if (!result.TryGetValue(english, out var list))
                    result[english] = list = [];
                if (!list.Contains(word))
                    list.Add(word);
            }
        }
        return result;
    }

    private static bool Fits(string word, ContentLanguage language, Lexicon lexicon) =>
        word.Length >= MinLength && word.Length <= BoardRules.LastSize && language.IsPlainWord(word)
        && word.All(language.FillerLetters.Contains) && !lexicon.Offensive.IsOffensive(word)
        && !(language.RightToLeft ? CuratedWords.ArabicTheme : CuratedWords.EnglishTheme).Contains(word);

    /// <summary>
    /// Country names, best known first: a country is taken when its English name is frequent in the
    /// subtitles; its name is the first single-word form of the language's names.
    /// </summary>
    private static List<string> CountryWords(SourceCache cache, ContentLanguage language, Dictionary<string, int> english)
    {
        var englishNames = CountryNames.Read(cache, "en");
        var names = CountryNames.Read(cache, language.Locale);
        var known = new List<(string Name, int Count)>();
        foreach (var (code, alternatives) in englishNames)
        {
            if (CuratedWords.ExcludedCountries.Contains(code) || !names.TryGetValue(code, out var own))
                continue;
            var count = alternatives.Max(a => english.GetValueOrDefault(a.ToLowerInvariant()));
            var name = own.Select(n => language.RightToLeft ? n : n.ToLowerInvariant()).FirstOrDefault(language.IsPlainWord);
            if (count >= EnglishMinCount && name != null)
                known.Add((name, count));
        }
        return [.. known.OrderByDescending(k => k.Count).ThenBy(k => k.Name, StringComparer.Ordinal).Select(k => k.Name)];
    }
}
