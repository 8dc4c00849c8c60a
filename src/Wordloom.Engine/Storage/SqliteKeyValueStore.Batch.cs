using Microsoft.Data.Sqlite;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

// Writes reach the file in transactions: one per write, or one for a whole batch. A write the disk
// refuses is kept in memory and goes out with the next one that succeeds.
public sealed partial class SqliteKeyValueStore
{
    // What memory holds that the file does not yet, the last value of each key; null deletes the key.
    // They all go out in one transaction, so their order does not matter.
    private readonly Dictionary<string, StoredValue?> unsaved = new(StringComparer.Ordinal);

    // Inside a batch: what each touched key held in memory and waited with before it, to undo the
    // batch if it throws.
    private readonly Dictionary<string, (StoredValue? Held, bool Waited, StoredValue? Waiting)> batchUndo = new(StringComparer.Ordinal);
    private int batchDepth;

    // SQLite's result code for a full disk.
    private const int SqliteFull = 13;

    /// <summary>
    /// For tests and the reliability tools: while true, every write fails inside SQLite's transaction
    /// with the error a full disk gives, and takes the same path.
    /// </summary>
    public bool SimulateFullDisk { get; set; }

    /// <inheritdoc />
    public string? WriteProblem { get; private set; }

    /// <summary>How many writes memory holds that the file has not taken yet.</summary>
    public int UnsavedCount => unsaved.Count;

    /// <inheritdoc />
    /// <remarks>
    /// The writes reach the file in one transaction when the outermost call returns; a kill at any
    /// instant leaves all of them or none. When <paramref name="writes"/> throws, none of its writes
    /// happen, in memory either, and the exception goes on.
    /// </remarks>
    public void Atomically(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth > 0)
        {
            writes();
            return;
        }

        batchDepth = 1;
        try
        {
            writes();
        }
        catch
        {
            UndoBatch();
            throw;
        }
        finally
        {
            batchDepth = 0;
            batchUndo.Clear();
        }

        Flush();
    }

    /// <inheritdoc />
    public bool RetryWrites()
    {
        if (disposed || batchDepth > 0)
            return unsaved.Count == 0;
        Flush();
        return unsaved.Count == 0;
    }

    // Every write passes here: memory first, so the game sees it at once, then the file.
    private void Change(string key, StoredValue? value)
    {
        if (batchDepth > 0 && !batchUndo.ContainsKey(key))
        {
            var held = values.Find(key);
            var waited = unsaved.TryGetValue(key, out var waiting);
            batchUndo[key] = (held, waited, waiting);
        }

        values.Write(key, value);
        unsaved[key] = value;
        if (batchDepth == 0)
            Flush();
    }

    private void UndoBatch()
    {
        foreach (var (key, (held, waited, waiting)) in batchUndo)
        {
            values.Restore(key, held);
            if (waited)
                unsaved[key] = waiting;
            else
                unsaved.Remove(key);
        }
    }

    private void Flush()
    {
        if (unsaved.Count == 0)
            return;
        try
        {
            if (SimulateFullDisk)
                throw new SqliteException("SQLite Error 13: 'database or disk is full'.", SqliteFull);
            if (unsaved.Count == 1)
            {
                // One statement outside a transaction commits on its own, the cheapest way to disk.
                foreach (var (key, value) in unsaved)
                    Send(key, value);
            }
            else
            {
                begin.Run();
                foreach (var (key, value) in unsaved)
                    Send(key, value);
                commit.Run();
            }
        }
        catch (SqliteException e)
        {
            RollBackQuietly();
            // Logged once per spell of trouble: a full disk would otherwise add a line at every write.
            if (WriteProblem is null)
                Log.Error($"Profile write failed for key \"{LogText.Printable(unsaved.Keys.First())}\": {e.Message}; it is kept and tried again with the next write.");
            WriteProblem = e.Message;
            return;
        }

        if (WriteProblem is not null)
            Log.Info($"Profile writes succeed again; {unsaved.Count} waiting writes are saved.");
        WriteProblem = null;
        unsaved.Clear();
    }

    // Used by tests to make the file refuse to grow past its size (null) or a number of pages, as a full
    // disk does, with SQLite's own error.
    internal void LimitPages(long? pages)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        var limit = pages ?? (long)command.ExecuteScalar()!;
        Execute("PRAGMA max_page_count = " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Send(string key, StoredValue? value)
    {
        if (value is not { } v)
        {
            delete.Bind(deleteKey, key);
            delete.Run();
            return;
        }

        upsert.Bind(upsertKey, key);
        upsert.Bind(upsertKind, v.IsInt ? IntKind : StringKind);
        if (v.IsInt)
        {
            upsert.Bind(upsertInt, v.Int);
            upsert.BindNull(upsertText);
        }
        else
        {
            upsert.BindNull(upsertInt);
            upsert.Bind(upsertText, v.Text!);
        }
        upsert.Run();
    }

    private void RollBackQuietly()
    {
        try
        {
            Execute("ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite may already have rolled the transaction back itself (a full disk does that).
        }
    }
}
