namespace Wordloom.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for runs that must not touch the disk.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly HeldValues values = new();

    /// <summary>Every key currently held, for tests that inspect the raw profile.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => values.ReadInt(key, defaultValue);

    /// <inheritdoc />
    public int GetInt(ReadOnlySpan<char> key, int defaultValue) => values.ReadInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => values.Write(key, StoredValue.Of(value));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => values.ReadString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value) => values.Write(key, StoredValue.Of(value ?? ""));

    /// <inheritdoc />
    public bool HasKey(string key) => values.Contains(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => values.Write(key, null);

    /// <summary>Nothing to release.</summary>
    public void Dispose()
    {
    }
}
