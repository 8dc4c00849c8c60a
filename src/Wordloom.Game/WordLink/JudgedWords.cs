namespace Wordloom.WordLink;

/// <summary>
/// The text of each extra word a swipe found, kept by its letters: the word is spelled in a buffer as the finger
/// moves, and its text is made once, the first time it is found in the level, rather than at every find.
/// </summary>
internal sealed class JudgedWords
{
    // More different words than a level has; past it the texts are simply made again.
    private const int Capacity = 4096;
    private const int Expected = 64;

    private readonly Dictionary<string, string> texts = [];

    /// <summary>Makes the room for a level's words now (with the scene) rather than at its first finds.</summary>
    public void Reserve() => texts.EnsureCapacity(Expected);

    /// <summary>The text of <paramref name="letters"/>: the one kept, or a new one kept from now on.</summary>
    public string Of(ReadOnlySpan<char> letters)
    {
        if (letters.IsEmpty)
            return "";
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(letters, out var known))
            return known;
        if (texts.Count >= Capacity)
            texts.Clear();
        var made = new string(letters);
        texts[made] = made;
        return made;
    }
}
