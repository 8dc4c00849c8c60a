using Wordloom.ContentGen.Validation;
using Wordloom.Core;
using Wordloom.Engine.Content;

namespace Wordloom.ContentGen.Meanings;

/// <summary>
/// Every word the game can show in one language: the answers and extra words of the Word Link levels
/// and the words of the word-search boards, read through the game's own loaders from whatever
/// catalogue the content folder holds (however many groups it has).
/// </summary>
internal static class GameWords
{
    public static SortedSet<string> Of(string contentRoot, string tag)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        using var scope = new GameContentScope(Path.GetFullPath(contentRoot));
        GameContentScope.UseLanguage(tag);
        var groups = 0;
        while (Resources.Exists(ResourcePaths.Group(groups + 1)))
            groups++;
        var levels = groups * Const.PUZZLE_IN_GROUP;
        for (var n = 1; n <= levels; n++)
        {
            if (Utils.LoadWLData(n) is { } level)
            {
                foreach (var w in Split(level.answers).Concat(Split(level.validWords)))
                    words.Add(w.ToLowerInvariant());
            }
            if (Utils.LoadWSData(n) is { } board)
            {
                foreach (var w in board.words)
                    words.Add(w.ToLowerInvariant());
            }
        }
        // Daily puzzles are words the game shows too, when the pool is there.
        foreach (var w in DailyWords(tag))
            words.Add(w);
        return words;
    }

    private static IEnumerable<string> DailyWords(string tag)
    {
        for (var n = 1; Resources.Exists(ResourcePaths.DailyLevel(tag, n)); n++)
        {
            if (Resources.Load<WordLink.WLData>(ResourcePaths.DailyLevel(tag, n)) is { } level)
            {
                foreach (var w in Split(level.answers).Concat(Split(level.validWords)))
                    yield return w.ToLowerInvariant();
            }
        }
    }

    private static List<string> Split(string? words) => Utils.BuildListFromString<string>(words, '|');
}
