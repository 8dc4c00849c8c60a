namespace Wordloom.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for runs that must not touch the disk.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly WrongKindWarnings wrongKind = new();

    /// <summary>Every key currently held, for tests that inspect the raw profile.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v.IsInt)
            return v.Int;
        wrongKind.Report(key, StoredValue.IntKindName, StoredValue.StringKindName);
        return defaultValue;
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        values[key] = StoredValue.Of(value);
        wrongKind.Forget(key);
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (!v.IsInt)
            return v.Text!;
        wrongKind.Report(key, StoredValue.StringKindName, StoredValue.IntKindName);
        return defaultValue;
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        values[key] = StoredValue.Of(value ?? "");
        wrongKind.Forget(key);
    }

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        values.Remove(key);
        wrongKind.Forget(key);
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose()
    {
    }
}
