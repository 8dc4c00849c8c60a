using Microsoft.Data.Sqlite;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

// Opening steps: lock the file, check it, set the journal, read every value into memory.
public sealed partial class SqliteKeyValueStore
{
    /// <summary>How long a store waits for a lock held by another program before it reports the file busy.</summary>
    internal const int DefaultBusyTimeoutSeconds = 2;

    private const string ProfileTable = "prefs";

    private static readonly string[] profileColumns = ["key", "kind", "int_value", "text_value"];

    private void HoldExclusively()
    {
        // Every value lives in memory as well, so a second writer would be overwritten by stale copies.
        // In exclusive mode the first read takes the file lock and keeps it until the store is closed,
        // and the write-ahead log's index stays in memory (no -shm file).
        Execute("PRAGMA locking_mode=EXCLUSIVE");
    }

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
        {
            // SQLite puts several findings in one row, a line each; the log wants one line.
            var lines = problems.SelectMany(p => p.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            throw new InvalidDataException("integrity check failed: " + LogText.Printable(string.Join("; ", lines)));
        }
    }

    private void CheckOwnTables()
    {
        // A sound database without our table belongs to some other program: adding a table to it, or
        // even switching its journal, would change a file that is not ours, so it is kept aside like a
        // damaged one. This runs before anything is written.
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!' ORDER BY name";
        var tables = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }

        if (tables.Count == 0)
            return;
        if (!tables.Contains(ProfileTable, StringComparer.Ordinal))
        {
            var shown = string.Join(", ", tables.Take(3)) + (tables.Count > 3 ? ", ..." : "");
            throw new InvalidDataException($"it is a database of another program (tables: {LogText.Printable(shown)})");
        }

        var columns = new HashSet<string>(StringComparer.Ordinal);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info('prefs')";
            using var reader = info.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }

        if (!columns.SetEquals(profileColumns))
            throw new InvalidDataException($"its prefs table has other columns ({LogText.Printable(string.Join(", ", columns.Order(StringComparer.Ordinal)))})");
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

    // A prefs table whose key is not its primary key (made by hand or by a tool) cannot take a write:
    // every upsert needs that key to be unique. It is rebuilt in the game's own shape, keeping the
    // last row of every usable key, in one transaction.
    private void RepairTableShape()
    {
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT pk FROM pragma_table_info('prefs') WHERE name = 'key'";
            if (info.ExecuteScalar() is long pk && pk == 1)
                return;
        }

        Log.Warning($"Profile database at {FilePath} has a prefs table without its primary key; it is rebuilt with its values.");
        Execute("BEGIN IMMEDIATE");
        try
        {
            Execute(CreateTableSql.Replace("prefs(", "prefs_rebuilt(", StringComparison.Ordinal));
            Execute("INSERT OR REPLACE INTO prefs_rebuilt(key, kind, int_value, text_value) "
                + "SELECT key, kind, int_value, text_value FROM prefs WHERE key IS NOT NULL AND kind IS NOT NULL");
            Execute("DROP TABLE prefs");
            Execute("ALTER TABLE prefs_rebuilt RENAME TO prefs");
            Execute("COMMIT");
        }
        catch
        {
            Execute("ROLLBACK");
            throw;
        }
    }

    private void LoadAll()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            LoadRow(reader);
    }

    private void LoadRow(SqliteDataReader reader)
    {
        // A primary key of text may still be NULL in SQLite, and a kind may be missing in a row written
        // by hand: such a row names no value the game could read.
        if (reader.IsDBNull(0) || reader.IsDBNull(1))
        {
            Log.Warning("Profile row without a key or a kind is ignored.");
            return;
        }

        var key = reader.GetString(0);
        var kind = reader.GetInt64(1);
        if (kind == StringKind)
        {
            values.Restore(key, StoredValue.Of(reader.IsDBNull(3) ? "" : reader.GetString(3)));
            return;
        }

        if (kind != IntKind)
        {
            Log.Warning($"Profile key \"{LogText.Printable(key)}\" holds a value of unknown kind {kind}; it is ignored.");
            return;
        }

        if (reader.IsDBNull(2) || reader.GetInt64(2) is < int.MinValue or > int.MaxValue)
        {
            Log.Warning($"Profile key \"{LogText.Printable(key)}\" holds no 32-bit integer; it is ignored.");
            return;
        }

        values.Restore(key, StoredValue.Of((int)reader.GetInt64(2)));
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
