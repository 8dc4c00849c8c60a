namespace Wordloom.ContentGen.Words;

/// <summary>The words of one language the generator may use.</summary>
internal sealed class Lexicon
{
    /// <summary>Common words fit to be answers and theme words, the most common first.</summary>
    public required IReadOnlyList<string> Answers { get; init; }

    /// <summary>Position of each answer word in <see cref="Answers"/> (0 = most common).</summary>
    public required IReadOnlyDictionary<string, int> Rank { get; init; }

    /// <summary>Every real word a player may spell: the answers and the larger dictionary, none offensive.</summary>
    public required IReadOnlySet<string> Accepted { get; init; }

    public required IOffensiveFilter Offensive { get; init; }

    public static Dictionary<string, int> RankOf(IReadOnlyList<string> ranked)
    {
        var rank = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < ranked.Count; i++)
            rank.TryAdd(ranked[i], i);
        return rank;
    }
}
