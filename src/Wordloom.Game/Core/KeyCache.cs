namespace Wordloom.Core;

/// <summary>
/// The last profile key made from a language tag and a number, kept for the next call with the same
/// two: play reads and writes a few such keys several times a frame, and each would be a new string.
/// Safe on any thread: the tag, the number and the key are swapped in as one object.
/// </summary>
internal sealed class KeyCache(Func<string, int, string> make)
{
    private Tuple<string, int, string>? last;

    /// <summary>The key of <paramref name="tag"/> and <paramref name="number"/> (0 for a key without one).</summary>
    public string For(string tag, int number = 0)
    {
        var seen = last;
        // The tag is the store's own string until the language changes, so a reference test suffices.
        if (seen != null && ReferenceEquals(seen.Item1, tag) && seen.Item2 == number)
            return seen.Item3;
        var key = make(tag, number);
        last = Tuple.Create(tag, number, key);
        return key;
    }
}
