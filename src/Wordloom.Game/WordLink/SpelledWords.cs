namespace Wordloom.WordLink;

/// <summary>
/// The words a swipe spells from the wheel's letters, kept by the slots that spell them, for the right-to-left
/// preview, which keeps its word as text: a swipe goes over the same few prefixes again and again, and each is made
/// once instead of on every change.
/// </summary>
internal sealed class SpelledWords
{
    // Slot sequences are packed into one number (base 17, so a sequence of up to 15 slots below 16
    // has a key of its own); longer ones, which no wheel has, are simply spelled each time.
    private const int MaxSlot = 16;
    private const int MaxLength = 15;
    private const int Capacity = 4096;

    // Room for the prefixes of a level's swipes: with it made ahead, the cache grows nothing in the first ones.
    private const int Expected = 256;

    private readonly Dictionary<ulong, string> spelled = [];
    private string letters = "";

    /// <summary>Makes the room for a level's prefixes now (with the scene) rather than in its first swipes.</summary>
    public void Reserve() => spelled.EnsureCapacity(Expected);

    /// <summary>The letters of <paramref name="slots"/> in <paramref name="word"/>, in their order.</summary>
    public string Spell(string word, List<int> slots)
    {
        if (!ReferenceEquals(word, letters))
        {
            spelled.Clear();
            letters = word;
        }
        if (!TryKey(slots, out var key))
            return Build(word, slots);
        if (spelled.TryGetValue(key, out var known))
            return known;
        if (spelled.Count >= Capacity)
            spelled.Clear();
        var made = Build(word, slots);
        spelled[key] = made;
        return made;
    }

    private static bool TryKey(List<int> slots, out ulong key)
    {
        key = 0;
        if (slots.Count > MaxLength)
            return false;
        foreach (var slot in slots)
        {
            if ((uint)slot >= MaxSlot)
                return false;
            key = (key * (MaxSlot + 1)) + (ulong)slot + 1;
        }
        return true;
    }

    private static string Build(string word, List<int> slots) => string.Create(slots.Count, (word, slots), Fill);

    // Made with the type rather than at the first word spelled, as a lambda's delegate would be.
    private static readonly System.Buffers.SpanAction<char, (string Word, List<int> Slots)> Fill = static (chars, state) =>
    {
        for (var i = 0; i < chars.Length; i++)
            chars[i] = state.Word[state.Slots[i]];
    };
}
