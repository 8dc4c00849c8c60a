using Wordloom.Core;

namespace Wordloom.WordLink;

// A level asset that parses can still be one nobody could play.
public sealed partial class WordRegion
{
    /// <summary>
    /// Why <paramref name="level"/> could never be played, or null when it can: with no answer its
    /// wheel can spell, the board would have no slot and the level would count as won on opening.
    /// </summary>
    public static string? FindPlayProblem(WLData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var answers = Utils.BuildListFromString<string>(level.answers ?? "", '|');
        if (answers.Count == 0)
            return "it has no answers";
        var word = level.word ?? "";
        if (answers.TrueForAll(a => a.Any(c => word.IndexOf(c, StringComparison.Ordinal) < 0)))
            return $"its letters \"{word}\" cannot spell any of its answers";
        return null;
    }
}
