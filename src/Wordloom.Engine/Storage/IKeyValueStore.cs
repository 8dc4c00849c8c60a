namespace Wordloom.Engine.Storage;

/// <summary>A persistent store of 32-bit integers and strings under string keys.</summary>
/// <remarks>A write takes effect for every later read at once; implementations persist it by themselves.</remarks>
public interface IKeyValueStore : IDisposable
{
    /// <summary>Reads an integer, or <paramref name="defaultValue"/> when the key is absent or holds a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>
    /// Reads an integer by a key spelled in <paramref name="key"/>, as <see cref="GetInt(string, int)"/>
    /// reads it; a store that holds its values in memory finds it without making the key's string.
    /// </summary>
    int GetInt(ReadOnlySpan<char> key, int defaultValue) => GetInt(key.ToString(), defaultValue);

    /// <summary>Writes an integer, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Reads a string, or <paramref name="defaultValue"/> when the key is absent or holds an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Writes a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Runs <paramref name="writes"/> so that its writes persist together or not at all: a process
    /// stopped at any instant leaves either every one of them or none. Calls inside it join it.
    /// </summary>
    /// <remarks>A store that keeps nothing across a stop has nothing to group and just runs them.</remarks>
    void Atomically(Action writes) => writes();

    /// <summary>
    /// Why the last attempt to persist a write failed (a full disk, a read-only file), or null when
    /// everything written is persisted. The values stay readable meanwhile.
    /// </summary>
    string? WriteProblem => null;

    /// <summary>Tries again to persist writes that failed; true when nothing is waiting any more.</summary>
    bool RetryWrites() => true;
}
