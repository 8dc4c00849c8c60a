namespace Wordloom.Engine.Storage;

/// <summary>
/// Passes every call to another store and reports each write once the inner store has taken it, so a
/// scripted run can log exactly the writes that were acknowledged.
/// </summary>
public sealed class ObservedKeyValueStore(IKeyValueStore inner, Action<string, string?> written) : IKeyValueStore
{
    /// <summary>The store that keeps the values.</summary>
    public IKeyValueStore Inner { get; } = inner;

    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);

    public bool HasKey(string key) => Inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        Inner.SetInt(key, value);
        written(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetString(string key, string value)
    {
        Inner.SetString(key, value);
        written(key, value);
    }

    /// <summary>Deletes a key; reported as a write of null.</summary>
    public void DeleteKey(string key)
    {
        Inner.DeleteKey(key);
        written(key, null);
    }

    public void Dispose() => Inner.Dispose();
}
