using System.Globalization;
using Wordloom.Engine.Storage;

namespace Wordloom.Launch;

/// <summary>
/// Passes every call to another store and says what each write is about to do before it asks for it.
/// Together with the report after each commit, a tool that kills the process knows the one write that
/// may have been in flight: the store may hold it or not, and either is right.
/// </summary>
public sealed class AnnouncedStore(IKeyValueStore inner, Action<string, string?> writing) : IKeyValueStore
{
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    /// <inheritdoc />
    public int GetInt(ReadOnlySpan<char> key, int defaultValue) => inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        writing(key, value.ToString(CultureInfo.InvariantCulture));
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        writing(key, value ?? "");
        inner.SetString(key, value ?? "");
    }

    /// <summary>Announced as a write of null.</summary>
    public void DeleteKey(string key)
    {
        writing(key, null);
        inner.DeleteKey(key);
    }

    /// <summary>Every write of the batch is announced as it is asked for; they all stay in flight until it commits.</summary>
    public void Atomically(Action writes) => inner.Atomically(writes);

    public string? WriteProblem => inner.WriteProblem;

    public bool RetryWrites() => inner.RetryWrites();

    public void Dispose() => inner.Dispose();
}
