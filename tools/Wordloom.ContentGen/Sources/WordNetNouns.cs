using System.Globalization;

namespace Wordloom.ContentGen.Sources;

/// <summary>
/// The noun hierarchy of WordNet: each synset's words and its hyponyms, and for each word its
/// senses in order of use (the first is the most common), read from data.noun and index.noun.
/// </summary>
internal sealed class WordNetNouns
{
    private readonly Dictionary<long, (string[] Words, long[] Hyponyms)> synsets = [];
    private readonly Dictionary<string, long[]> senses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> otherSenses = new(StringComparer.Ordinal);

    public WordNetNouns(SourceCache cache)
    {
        foreach (var line in File.ReadLines(Path.Combine(cache.WordNetFolder, "data.noun")))
        {
            if (line.StartsWith(' '))
                continue;
            var parts = line.Split(' ');
            var offset = long.Parse(parts[0], CultureInfo.InvariantCulture);
            var count = int.Parse(parts[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var words = new string[count];
            for (var i = 0; i < count; i++)
                words[i] = parts[4 + (2 * i)];
            var at = 4 + (2 * count);
            var pointers = int.Parse(parts[at], CultureInfo.InvariantCulture);
            var hyponyms = new List<long>();
            for (var p = 0; p < pointers; p++)
            {
                var symbol = parts[at + 1 + (4 * p)];
                // Plain hyponyms only: instance hyponyms ("~i") are named things, not kinds.
                if (symbol == "~")
                    hyponyms.Add(long.Parse(parts[at + 2 + (4 * p)], CultureInfo.InvariantCulture));
            }
            synsets[offset] = (words, [.. hyponyms]);
        }
        foreach (var line in File.ReadLines(Path.Combine(cache.WordNetFolder, "index.noun")))
        {
            if (line.StartsWith(' '))
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var synsetCount = int.Parse(parts[2], CultureInfo.InvariantCulture);
            senses[parts[0]] = [.. parts[^synsetCount..].Select(p => long.Parse(p, CultureInfo.InvariantCulture))];
        }
        foreach (var pos in new[] { "verb", "adj", "adv" })
        {
            foreach (var line in File.ReadLines(Path.Combine(cache.WordNetFolder, "index." + pos)))
            {
                if (line.StartsWith(' '))
                    continue;
                var parts = line.Split(' ', 4);
                otherSenses[parts[0]] = Math.Max(otherSenses.GetValueOrDefault(parts[0]), int.Parse(parts[2], CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>True when the word has more senses as a verb, adjective or adverb than as a noun ("quick", "steal", "royal").</summary>
    public bool IsMainlyNoNoun(string lemma) =>
        otherSenses.GetValueOrDefault(lemma) > (senses.TryGetValue(lemma, out var list) ? list.Length : 0);

    /// <summary>The synset of sense <paramref name="sense"/> (1 = the most common) of <paramref name="lemma"/>.</summary>
    public long Synset(string lemma, int sense) =>
        senses.TryGetValue(lemma, out var list) && sense >= 1 && sense <= list.Length
            ? list[sense - 1]
            : throw new InvalidOperationException($"WordNet has no noun sense {sense} of \"{lemma}\"");

    /// <summary>
    /// Every single-word lemma in the hyponym trees under <paramref name="roots"/>, leaving out the
    /// trees under <paramref name="excluded"/>, with the position of that sense among the word's
    /// own senses (1 when the theme's meaning is the word's most common one).
    /// </summary>
    public Dictionary<string, int> Members(IEnumerable<long> roots, IEnumerable<long> excluded)
    {
        var skip = new HashSet<long>(excluded);
        var seen = new HashSet<long>();
        var pending = new Stack<long>(roots);
        var members = new Dictionary<string, int>(StringComparer.Ordinal);
        while (pending.Count > 0)
        {
            var offset = pending.Pop();
            if (skip.Contains(offset) || !seen.Add(offset) || !synsets.TryGetValue(offset, out var synset))
                continue;
            foreach (var word in synset.Words)
            {
                var lemma = word.ToLowerInvariant();
                if (word != lemma || !senses.TryGetValue(lemma, out var list))
                    continue;
                var rank = Array.IndexOf(list, offset) + 1;
                if (rank > 0 && (!members.TryGetValue(lemma, out var best) || rank < best))
                    members[lemma] = rank;
            }
            foreach (var hyponym in synset.Hyponyms)
                pending.Push(hyponym);
        }
        return members;
    }
}
