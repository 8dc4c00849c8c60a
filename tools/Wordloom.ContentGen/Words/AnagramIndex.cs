namespace Wordloom.ContentGen.Words;

/// <summary>
/// Words grouped by their sorted letters, so that every word a wheel spells is found by looking up
/// each of the wheel's few sub-multisets instead of testing the whole dictionary against it.
/// </summary>
internal sealed class AnagramIndex
{
    private readonly Dictionary<string, List<string>> byKey = new(StringComparer.Ordinal);

    public AnagramIndex(IEnumerable<string> words)
    {
        foreach (var word in words)
        {
            var key = LetterBag.SortedKey(word);
            if (!byKey.TryGetValue(key, out var list))
                byKey[key] = list = [];
            list.Add(word);
        }
    }

    /// <summary>Every indexed word of at least <paramref name="minLength"/> letters that uses each letter of <paramref name="letters"/> at most once.</summary>
    public List<string> Spellable(string letters, int minLength = 1)
    {
        var sorted = LetterBag.SortedKey(letters);
        var found = new List<string>();
        var chosen = new System.Text.StringBuilder();
        Walk(sorted, 0, chosen, minLength, found);
        return found;
    }

    // Each distinct sub-multiset once: at a run of equal letters, take 0..n of them and move past the run.
    private void Walk(string sorted, int at, System.Text.StringBuilder chosen, int minLength, List<string> found)
    {
        if (at == sorted.Length)
        {
            if (chosen.Length >= minLength && byKey.TryGetValue(chosen.ToString(), out var words))
                found.AddRange(words);
            return;
        }
        var end = at;
        while (end < sorted.Length && sorted[end] == sorted[at])
            end++;
        for (var take = 0; take <= end - at; take++)
        {
            chosen.Append(sorted[at], take);
            Walk(sorted, end, chosen, minLength, found);
            chosen.Length -= take;
        }
    }
}
