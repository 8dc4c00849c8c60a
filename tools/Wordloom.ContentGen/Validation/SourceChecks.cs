/*
 * Compares the shipped words with word lists built from the source cache. The constructor builds
 * the data of every language once, keyed by language tag, and the checks only read it afterwards,
 * so one instance serves the whole run. The validator calls CheckBlocklist, CheckWordLink and
 * CheckWordSearch for each asset, and the last two pass their words on to CheckAttested. Problems
 * go into the report handed in with each call.
 */
using Wordloom.ContentGen.Assets;
using Wordloom.ContentGen.Boards;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Validation;

/// <summary>
/// The checks that need the word lists, so they run only where the source cache has been fetched:
/// answers are common words, extras are real words and complete, nothing is offensive, and every
/// board word belongs to the board's theme.
/// </summary>
internal sealed class SourceChecks
{
    /// <summary>
    /// Limits how many missing words a message names; the message still gives the full count.
    /// </summary>
    private const int ListedMissing = 5;
    private readonly Dictionary<string, Lexicon> lexicons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnagramIndex> indexes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> blocklists = new(StringComparer.Ordinal);
    private readonly HashSet<string> arabicAttested;
    /// <summary>
    /// Language tag first, then theme key, giving the words that belong to the theme.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, List<string>>> themes = new(StringComparer.Ordinal);

    public SourceChecks(SourceCache cache)
    {
        arabicAttested = ArabicLexicon.Attested(cache);
        foreach (var language in ContentLanguages.All)
        {
            var lexicon = language.RightToLeft ? ArabicLexicon.Build(cache) : EnglishLexicon.Build(cache);
            lexicons[language.Tag] = lexicon;
            // Built from the accepted words, so the search for missing words in CheckWordLink asks
            // for no word that the test of the extras would refuse.
            indexes[language.Tag] = new AnagramIndex(lexicon.Accepted);
            // Null entries become empty words just as in the validator's own CheckBlocklist, so
            // both lists are compared in the same form.
            blocklists[language.Tag] = [.. (BlocklistAsset.Of(cache, language).words ?? []).Select(w => w ?? "")];
            themes[language.Tag] = ThemeWords.Build(cache, language, lexicon);
        }
    }

    /// <summary>Every Arabic word of every list must be one that running text or a dictionary's headwords attest.</summary>
    private void CheckAttested(ValidationReport report, string path, ContentLanguage language, IEnumerable<string> words)
    {
        // Only the right-to-left language has attestation data, so for others this does nothing
        // and callers need not ask.
        if (!language.RightToLeft)
            return;
        foreach (var w in words.Where(w => !arabicAttested.Contains(w)))
            report.Add(path, $"\"{w}\" is attested neither by the frequency list nor by a dictionary headword");
    }

    public void CheckBlocklist(ValidationReport report, string path, ContentLanguage language, List<string> words)
    {
        var expected = blocklists[language.Tag];
        // Words and order must both match, so the message can show two equal counts when only a
        // word or the order differs.
        if (!expected.SequenceEqual(words, StringComparer.Ordinal))
            report.Add(path, $"holds {words.Count} words, but the offensive-word lists give {expected.Count}: regenerate it");
    }

    public void CheckWordLink(ValidationReport report, string path, ContentLanguage language, string word,
        List<string> answers, List<string> extras)
    {
        var lexicon = lexicons[language.Tag];
        // Answers must have a rank among the common words, while extras only need to be accepted,
        // so a rare word can be an extra but not an answer.
        foreach (var a in answers.Where(a => !lexicon.Rank.ContainsKey(a)))
            report.Add(path, $"answer \"{a}\" is not one of the common words of the word lists");
        foreach (var e in extras.Where(e => !lexicon.Accepted.Contains(e)))
            report.Add(path, $"valid word \"{e}\" is not a dictionary word (or is filtered out)");
        // The wheel's own letter order is tested too, since the letters could spell something
        // offensive without being a listed word.
        foreach (var w in answers.Concat(extras).Append(word).Where(lexicon.Offensive.IsOffensive))
            report.Add(path, $"\"{w}\" is on an offensive-word list");
        CheckAttested(report, path, language, answers.Concat(extras));
        var listed = new HashSet<string>(answers.Concat(extras), StringComparer.Ordinal);
        // Takes every accepted word the wheel can spell and drops those listed as answer or extra.
        // If it spells 40 and 33 are listed, the message counts 7 and names the first 5 in ordinal
        // order.
        var missing = indexes[language.Tag].Spellable(word)
            .Where(w => !listed.Contains(w))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (missing.Count > 0)
            report.Add(path, $"validWords misses {missing.Count} real words the letters spell, e.g. {string.Join(", ", missing.Take(ListedMissing))}");
    }

    public void CheckWordSearch(ValidationReport report, string path, ContentLanguage language, WordSearchBoard board)
    {
        // The title is the only link from a board to its theme, so it must equal the theme's title
        // for this reading direction exactly. Without a theme there is no word set to compare
        // with, and the check ends.
        var theme = ThemeCatalogue.All.FirstOrDefault(t => t.Title(language.RightToLeft) == board.levelTitle);
        if (theme == null)
        {
            report.Add(path, $"the title \"{board.levelTitle}\" is not one of the themes");
            return;
        }
        CheckAttested(report, path, language, board.words);
        foreach (var w in board.words.Where(lexicons[language.Tag].Offensive.IsOffensive))
            report.Add(path, $"\"{w}\" is on an offensive-word list");
        // The title found the theme, but the words are filed under its key, which is looked up
        // within the language's own set.
        var words = themes[language.Tag][theme.Key];
        foreach (var w in board.words.Where(w => !words.Contains(w)))
            report.Add(path, $"\"{w}\" is not a word of the theme \"{board.levelTitle}\"");
    }
}
