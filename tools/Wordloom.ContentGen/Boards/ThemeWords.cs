using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Boards;

/// <summary>
/// The words of every theme in one language, the most common first: single-word emoji names (or
/// country names) in plain letters that the language's word lists know and no filter rejects.
/// </summary>
internal static class ThemeWords
{
    public const int MinLength = 3;

    /// <summary>English theme words must be at least this frequent in the subtitle counts.</summary>
    public const int EnglishMinCount = 20;

    public static Dictionary<string, List<string>> Build(SourceCache cache, ContentLanguage language, Lexicon lexicon)
    {
        var arabic = language.RightToLeft;
        var english = SubtlexCounts.Read(cache);
        var arabicRank = arabic ? Lexicon.RankOf(ArabicFrequencyList.Read(cache)) : [];
        var emoji = EmojiNames.BySubcategory(cache, language.Locale);
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var theme in ThemeCatalogue.All)
        {
            var names = theme.Countries
                ? CountryWords(cache, language, english)
                : theme.Subcategories.SelectMany(s => emoji.GetValueOrDefault(s) ?? []).ToList();
            var order = 0;
            var ranked = new List<(string Word, int Rank)>();
            foreach (var name in names)
            {
                order++;
                if (!Fits(name, language, lexicon) || ranked.Any(r => r.Word == name))
                    continue;
                if (theme.Countries)
                {
                    ranked.Add((name, order));
                }
                else if (arabic)
                {
                    if (lexicon.Accepted.Contains(name) || arabicRank.ContainsKey(name))
                        ranked.Add((name, arabicRank.GetValueOrDefault(name, 100_000 + order)));
                }
                else if (english.GetValueOrDefault(name) >= EnglishMinCount)
                {
                    ranked.Add((name, -english[name]));
                }
            }
            result[theme.Key] = [.. ranked.OrderBy(r => r.Rank).ThenBy(r => r.Word, StringComparer.Ordinal).Select(r => r.Word)];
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
