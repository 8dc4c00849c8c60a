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
    private const int ListedMissing = 5;
    private readonly Dictionary<string, Lexicon> lexicons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, List<string>>> themes = new(StringComparer.Ordinal);

    public SourceChecks(SourceCache cache)
    {
        foreach (var language in ContentLanguages.All)
        {
            var lexicon = language.RightToLeft ? ArabicLexicon.Build(cache) : EnglishLexicon.Build(cache);
            lexicons[language.Tag] = lexicon;
            themes[language.Tag] = ThemeWords.Build(cache, language, lexicon);
        }
    }

    public void CheckWordLink(ValidationReport report, string path, ContentLanguage language, string word,
        List<string> answers, List<string> extras)
    {
        var lexicon = lexicons[language.Tag];
        foreach (var a in answers.Where(a => !lexicon.Rank.ContainsKey(a)))
            report.Add(path, $"answer \"{a}\" is not one of the common words of the word lists");
        foreach (var e in extras.Where(e => !lexicon.Accepted.Contains(e)))
            report.Add(path, $"valid word \"{e}\" is not a dictionary word (or is filtered out)");
        foreach (var w in answers.Concat(extras).Append(word).Where(lexicon.Offensive.IsOffensive))
            report.Add(path, $"\"{w}\" is on an offensive-word list");
        var bag = new LetterBag(word);
        var listed = new HashSet<string>(answers.Concat(extras), StringComparer.Ordinal);
        var missing = lexicon.Accepted
            .Where(w => w.Length <= word.Length && !listed.Contains(w) && bag.CanSpell(w))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (missing.Count > 0)
            report.Add(path, $"validWords misses {missing.Count} real words the letters spell, e.g. {string.Join(", ", missing.Take(ListedMissing))}");
    }

    public void CheckWordSearch(ValidationReport report, string path, ContentLanguage language, WordSearchBoard board)
    {
        var theme = ThemeCatalogue.All.FirstOrDefault(t => t.Title(language.RightToLeft) == board.levelTitle);
        if (theme == null)
        {
            report.Add(path, $"the title \"{board.levelTitle}\" is not one of the themes");
            return;
        }
        var words = themes[language.Tag][theme.Key];
        foreach (var w in board.words.Where(w => !words.Contains(w)))
            report.Add(path, $"\"{w}\" is not a word of the theme \"{board.levelTitle}\"");
    }
}
