using Microsoft.Data.Sqlite;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

// Opening steps: check the file, set the journal, read every value into memory.
public sealed partial class SqliteKeyValueStore
{
    /// <summary>How long a store waits for a lock held by another program before it reports the file busy.</summary>
    internal const int DefaultBusyTimeoutSeconds = 2;

    private void CheckIntegrity()
    {
        // The first read of a file that is not SQLite fails here with "file is not a database".
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read() && problems.Count < 3)
            problems.Add(reader.GetString(0));
        if (problems is not ["ok"])
            throw new InvalidDataException("integrity check failed: " + string.Join("; ", problems));
    }

    private void Configure()
    {
        // The write-ahead log makes each commit one append to the -wal file.
        var mode = Scalar("PRAGMA journal_mode=WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Warning($"Profile database at {FilePath} runs in journal mode {mode}: this file system has no write-ahead log.");

        // NORMAL under WAL skips the fsync at each commit but not the write: a committed transaction is
        // in the -wal file, which the operating system keeps when the process is killed. Only a power
        // cut or a kernel crash can lose the last commits, and even then the file stays consistent.
        // FULL would fsync every write, costing milliseconds per profile write for no gain against a kill.
        Execute("PRAGMA synchronous=NORMAL");
    }

    private void LoadAll()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
        SqliteDataReader reader;
        try
        {
            reader = command.ExecuteReader();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
        {
            // A table named prefs with other columns: someone else's database, not a profile.
            throw new InvalidDataException("the prefs table has an unexpected layout: " + e.Message, e);
        }

        using (reader)
        {
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var kind = reader.GetInt64(1);
                if (kind == IntKind && !reader.IsDBNull(2) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
                    values[key] = StoredValue.Of((int)reader.GetInt64(2));
                else if (kind == StringKind)
                    values[key] = StoredValue.Of(reader.IsDBNull(3) ? "" : reader.GetString(3));
                else
                    Log.Warning($"Profile key \"{LogText.Printable(key)}\" holds a value of unknown kind {kind}; it is ignored.");
            }
        }
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
