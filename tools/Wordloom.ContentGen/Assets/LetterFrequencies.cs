namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The filler alphabet with each letter repeated in proportion to how often the language uses it,
/// since the grid draws filler letters one character at a time from the list: a flat alphabet
/// would make the rare hamza forms a fifth of all Arabic filler.
/// </summary>
internal static class LetterFrequencies
{
    /// <summary>Copies of a letter per share of 1: the rarest letters still appear at least once.</summary>
    public const int Resolution = 200;

    public static string Weighted(string alphabet, IEnumerable<string> words)
    {
        var counts = alphabet.ToDictionary(c => c, _ => 0L);
        foreach (var word in words)
        {
            foreach (var c in word)
            {
                if (counts.TryGetValue(c, out var n))
                    counts[c] = n + 1;
            }
        }
        var total = Math.Max(1, counts.Values.Sum());
        return string.Concat(alphabet.Select(c => new string(c, Math.Max(1, (int)Math.Round(Resolution * counts[c] / (double)total)))));
    }
}
