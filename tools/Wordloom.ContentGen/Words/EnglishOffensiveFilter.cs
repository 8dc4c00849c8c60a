namespace Wordloom.ContentGen.Words;

/// <summary>
/// English filter: the word itself or the word with a common ending taken off is on a list. The
/// lists hold many inflections but not all, and a rude stem with "-s" or "-ing" is no better.
/// </summary>
internal sealed class EnglishOffensiveFilter(IReadOnlySet<string> listed) : IOffensiveFilter
{
    private static readonly string[] endings = ["s", "es", "ed", "d", "ing", "er", "ers", "y", "ies", "ish"];

    public bool IsOffensive(string word)
    {
        if (listed.Contains(word))
            return true;
        foreach (var ending in endings)
        {
            if (word.Length - ending.Length >= 3 && word.EndsWith(ending, StringComparison.Ordinal)
                && listed.Contains(word[..^ending.Length]))
                return true;
        }
        return false;
    }
}
