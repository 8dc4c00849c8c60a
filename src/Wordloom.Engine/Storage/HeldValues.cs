namespace Wordloom.Engine.Storage;

/// <summary>
/// The values a store holds in memory and their reads by kind, shared by the stores so that a key of
/// the other kind reads the same (the default, and one warning) whichever store holds it.
/// </summary>
internal sealed class HeldValues
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly WrongKindWarnings wrongKind = new();

    // Reads by a key spelled in a buffer: a screen that reads a key per item need not make the strings.
    private readonly Dictionary<string, StoredValue>.AlternateLookup<ReadOnlySpan<char>> byText;

    public HeldValues() => byText = values.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>How many keys are held.</summary>
    public int Count => values.Count;

    /// <summary>Every key held.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Whether the key holds a value of either kind.</summary>
    public bool Contains(string key) => values.ContainsKey(key);

    /// <summary>What the key holds, or null when it holds nothing.</summary>
    public StoredValue? Find(string key) => values.TryGetValue(key, out var v) ? v : null;

    /// <summary>The key's integer; the default when it holds none or holds a string.</summary>
    public int ReadInt(string key, int defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v.IsInt)
            return v.Int;
        wrongKind.Report(key, StoredValue.IntKindName, StoredValue.StringKindName);
        return defaultValue;
    }

    /// <summary>The integer of the key spelled by <paramref name="key"/>, read as <see cref="ReadInt(string, int)"/> reads it.</summary>
    public int ReadInt(ReadOnlySpan<char> key, int defaultValue)
    {
        if (!byText.TryGetValue(key, out var held, out var v))
            return defaultValue;
        if (v.IsInt)
            return v.Int;
        wrongKind.Report(held, StoredValue.IntKindName, StoredValue.StringKindName);
        return defaultValue;
    }

    /// <summary>The key's string; the default when it holds none or holds an integer.</summary>
    public string ReadString(string key, string defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (!v.IsInt)
            return v.Text!;
        wrongKind.Report(key, StoredValue.StringKindName, StoredValue.IntKindName);
        return defaultValue;
    }

    /// <summary>A write or (null) a delete by the game: the key's next mismatch is news again.</summary>
    public void Write(string key, StoredValue? value)
    {
        Restore(key, value);
        wrongKind.Forget(key);
    }

    /// <summary>A delete of a key that may hold nothing: its next mismatch is news again.</summary>
    public void Forget(string key) => wrongKind.Forget(key);

    /// <summary>Puts back what the key held (null: nothing), as loading or an undone batch does.</summary>
    public void Restore(string key, StoredValue? value)
    {
        if (value is { } v)
            values[key] = v;
        else
            values.Remove(key);
    }
}
