using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Words;

/// <summary>
/// English words: answers from the common SCOWL sizes (up to 35) that are also frequent in the
/// subtitle counts; accepted extras from the larger sizes (up to 60, the size spell checkers use; 70 and above is full of abbreviations and dialect), British spellings included.
/// </summary>
internal static class EnglishLexicon
{
    public const int AnswerMaxSize = 35;
    public const int AcceptedMaxSize = 60;

    /// <summary>Subtitle count (per about 51 million words) below which a word is too rare to be an answer.</summary>
    public const int AnswerMinCount = 100;

    /// <summary>
    /// A word that is also a first name or a place ("bob", "sue", "pat") is an answer only when SCOWL
    /// counts it among its most common words (up to this size): otherwise its subtitle count is
    /// mostly the name's.
    /// </summary>
    public const int NameAnswerMaxSize = 20;

    /// <summary>The first names and places that are not also among the most common words.</summary>
    public static HashSet<string> Names(SourceCache cache)
    {
        var names = ScowlLists.ProperNames(cache.ScowlFolder, AcceptedMaxSize);
        names.ExceptWith(ScowlLists.Read(cache.ScowlFolder, ["english-words", "american-words"], NameAnswerMaxSize));
        return names;
    }

    public static Lexicon Build(SourceCache cache)
    {
        var listed = OffensiveWordLists.English(cache);
        listed.UnionWith(CuratedWords.EnglishOffensive);
        var offensive = new EnglishOffensiveFilter(listed);
        var counts = SubtlexCounts.Read(cache);
        var common = ScowlLists.Read(cache.ScowlFolder, ["english-words", "american-words"], AnswerMaxSize);
        var names = Names(cache);
        var answers = common
            .Where(w => w.Length >= 3 && counts.GetValueOrDefault(w) >= AnswerMinCount && !names.Contains(w))
            .Where(w => !offensive.IsOffensive(w) && !CuratedWords.English.Contains(w))
            .OrderByDescending(w => counts[w])
            .ThenBy(w => w, StringComparer.Ordinal)
            .ToList();
        var accepted = ScowlLists.Read(cache.ScowlFolder,
            ["english-words", "american-words", "british-words", "canadian-words"], AcceptedMaxSize);
        accepted.UnionWith(answers);
        accepted.RemoveWhere(w => w.Length < 3 || offensive.IsOffensive(w));
        return new Lexicon { Answers = answers, Rank = Lexicon.RankOf(answers), Accepted = accepted, Offensive = offensive };
    }
}
