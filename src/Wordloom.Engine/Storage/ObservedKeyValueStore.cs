namespace Wordloom.Engine.Storage;

/// <summary>
/// Passes every call to another store and reports each write once the inner store has persisted it, so
/// a scripted run can log exactly the writes that were acknowledged. Writes of a batch are reported when
/// the batch has been committed; writes the disk refused, once they are saved after all.
/// </summary>
public sealed class ObservedKeyValueStore(IKeyValueStore inner, Action<string, string?> written) : IKeyValueStore
{
    private readonly List<(string Key, string? Value)> waiting = [];
    private int batchDepth;

    /// <summary>The store that keeps the values.</summary>
    public IKeyValueStore Inner { get; } = inner;

    /// <inheritdoc />
    public string? WriteProblem => Inner.WriteProblem;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);

    /// <inheritdoc />
    public int GetInt(ReadOnlySpan<char> key, int defaultValue) => Inner.GetInt(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);

    /// <inheritdoc />
    public bool HasKey(string key) => Inner.HasKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        Inner.SetInt(key, value);
        Report(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        Inner.SetString(key, value);
        Report(key, value ?? "");
    }

    /// <summary>Deletes a key; reported as a write of null.</summary>
    public void DeleteKey(string key)
    {
        Inner.DeleteKey(key);
        Report(key, null);
    }

    /// <inheritdoc />
    public void Atomically(Action writes)
    {
        var before = waiting.Count;
        batchDepth++;
        try
        {
            Inner.Atomically(writes);
        }
        catch
        {
            // The inner store undid the batch: none of its writes happened.
            waiting.RemoveRange(before, waiting.Count - before);
            throw;
        }
        finally
        {
            batchDepth--;
        }

        ReportSaved();
    }

    /// <inheritdoc />
    public bool RetryWrites()
    {
        var saved = Inner.RetryWrites();
        ReportSaved();
        return saved;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Inner.Dispose();
        ReportSaved();
    }

    private void Report(string key, string? value)
    {
        waiting.Add((key, value));
        ReportSaved();
    }

    private void ReportSaved()
    {
        if (batchDepth > 0 || Inner.WriteProblem is not null)
            return;
        foreach (var (key, value) in waiting)
            written(key, value);
        waiting.Clear();
    }
}
