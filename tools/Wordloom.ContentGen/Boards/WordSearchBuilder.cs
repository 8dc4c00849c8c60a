using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Words;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Boards;

/// <summary>
/// Builds the word-search boards of one language: each board takes the theme furthest behind its
/// share (by the size of its vocabulary) and the theme's least used, most common words that fit
/// its grid without repeating the boards just before, hidden at random.
/// </summary>
internal sealed class WordSearchBuilder
{
    private readonly ContentLanguage language;
    private readonly Dictionary<string, List<string>> themeWords;
    private readonly int seed;
    private readonly List<Theme> cycle;
    /// <summary>A theme needs this many words to fill boards that do not mostly repeat each other.</summary>
    public const int MinThemeWords = 2 * BoardRules.MaxWords;

    private readonly Dictionary<string, int> uses = new(StringComparer.Ordinal);
    private readonly List<HashSet<string>> recent = [];
    private readonly HashSet<string> wordLists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> boardsOf = new(StringComparer.Ordinal);
    private readonly List<string> lastThemes = [];

    /// <summary>How many more uses a long word may have than a short one and still come first.</summary>
    public const int ShortWordPenalty = 2;

    /// <summary>A theme comes back no sooner than after this many boards of other themes.</summary>
    public const int ThemeSpacing = 3;

    // Themes get boards in proportion to their vocabulary, up to this many words, so a small theme
    // is not worn out while a big one is still fresh.
    private const int WeightCap = 120;

    public WordSearchBuilder(ContentLanguage language, Dictionary<string, List<string>> themeWords, int seed)
    {
        this.language = language;
        this.themeWords = themeWords;
        this.seed = seed;
        cycle = [.. ThemeCatalogue.All.Where(t => themeWords[t.Key].Count >= MinThemeWords)];
        SeededRandom.For(seed, language.Tag + "/themes").Shuffle(cycle);
    }

    public List<WordBoardData> Build(int levelCount, Action<int> onLevel)
    {
        var boards = new List<WordBoardData>(levelCount);
        for (var level = 1; level <= levelCount; level++)
        {
            boards.Add(BuildBoard(level));
            onLevel(level);
        }
        return boards;
    }

    private WordBoardData BuildBoard(int level)
    {
        var size = BoardRules.Size(level);
        var count = BoardRules.WordCount(level);
        var directions = BoardRules.Directions(level, language.RightToLeft);
        var random = SeededRandom.For(seed, language.Tag + "/WSData/" + level);
        foreach (var theme in ThemeOrder())
        {
            var words = PickWords(themeWords[theme.Key], size, count, BoardRules.PreferredLength(level));
            if (words == null || wordLists.Contains(ListKey(words)))
                continue;
            var codes = BoardPlacer.Place(words, size, directions, random);
            if (codes == null)
                continue;
            wordLists.Add(ListKey(words));
            boardsOf[theme.Key] = boardsOf.GetValueOrDefault(theme.Key) + 1;
            lastThemes.Add(theme.Key);
            foreach (var word in words)
                uses[word] = uses.GetValueOrDefault(word) + 1;
            recent.Add([.. words]);
            return ToAsset(theme.Title(language.RightToLeft), words, codes);
        }
        throw new InvalidOperationException($"{language.Tag} word-search level {level}: no theme has {count} words that fit a {size} x {size} grid");
    }

    /// <summary>
    /// The themes to try for the next board: those furthest behind their share of the boards first,
    /// the ones of the last few boards last.
    /// </summary>
    private IEnumerable<Theme> ThemeOrder()
    {
        var spaced = lastThemes.Skip(Math.Max(0, lastThemes.Count - ThemeSpacing)).ToHashSet(StringComparer.Ordinal);
        return cycle
            .Select((theme, index) => (theme, index))
            .OrderBy(t => spaced.Contains(t.theme.Key))
            .ThenBy(t => (boardsOf.GetValueOrDefault(t.theme.Key) + 1) / (double)Math.Min(WeightCap, themeWords[t.theme.Key].Count))
            .ThenBy(t => t.index)
            .Select(t => t.theme);
    }

    /// <summary>The words of a board in a form that two boards with the same list share.</summary>
    public static string ListKey(IEnumerable<string> words) => string.Join('|', words.Order(StringComparer.Ordinal));

    /// <summary>
    /// The least used words first, a word shorter than the preferred length counting as used
    /// <see cref="ShortWordPenalty"/> times more, then the most common, skipping any that clash with one already
    /// picked or would make the board share more than half its words with one of the boards just before.
    /// </summary>
    private List<string>? PickWords(List<string> ranked, int size, int count, int preferredLength)
    {
        var window = recent.Skip(Math.Max(0, recent.Count - Crosswords.AnswerBudget.Window)).ToList();
        var picked = new List<string>();
        var candidates = ranked
            .Select((word, rank) => (word, rank))
            .Where(c => c.word.Length <= size)
            .OrderBy(c => uses.GetValueOrDefault(c.word) + (c.word.Length < preferredLength ? ShortWordPenalty : 0))
            .ThenBy(c => c.rank);
        foreach (var (word, _) in candidates)
        {
            if (picked.Any(p => WordOverlap.Clash(p, word)))
                continue;
            if (window.Any(b => b.Contains(word) && b.Count(picked.Contains) + 1 > Crosswords.AnswerBudget.MaxShared(count, b.Count)))
                continue;
            picked.Add(word);
            if (picked.Count == count)
                return picked;
        }
        return null;
    }

    private static WordBoardData ToAsset(string title, List<string> words, string[][] codes)
    {
        var data = new WordBoardData { Cols = codes.Length, Rows = codes[0].Length, quiztion = title };
        data.CreatNewBoard();
        for (var i = 0; i < data.Cols; i++)
            data.Board[i].Row = codes[i];
        data.boardWords = [.. words.Select(w => new WordBoardData.BoardWord { word = w })];
        return data;
    }
}
