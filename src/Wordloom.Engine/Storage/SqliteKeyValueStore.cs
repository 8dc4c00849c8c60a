using System.Text;
using Microsoft.Data.Sqlite;

namespace Wordloom.Engine.Storage;

/// <summary>
/// The profile on disk: a SQLite database with one table of typed values. Every write is committed
/// before the call returns, so a process that is killed afterwards keeps it; writes made inside
/// <see cref="Atomically"/> are committed together when it ends. Reads are served from a copy in memory
/// that is filled at open and follows every write. A write the disk refuses (full, read-only) stays in
/// memory, is reported through <see cref="WriteProblem"/> and is tried again with every later write.
/// </summary>
/// <remarks>
/// Use <see cref="Open(string)"/> at start-up: it recovers from a damaged file and tells what happened.
/// The constructor is the strict form and throws instead. One thread uses a store at a time. While a
/// store is open it holds the file exclusively: another program, or a second copy of the game that got
/// past <see cref="SingleInstanceLock"/>, finds it busy instead of writing over the memory copy.
/// </remarks>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private const long IntKind = 1;
    private const long StringKind = 2;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, "
        + "int_value INTEGER, text_value TEXT) WITHOUT ROWID";

    private const string UpsertSql =
        "INSERT INTO prefs(key, kind, int_value, text_value) VALUES($key, $kind, $int, $text) "
        + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value";

    private readonly SqliteConnection connection;
    private readonly PreparedWrite upsert;
    private readonly int upsertKey;
    private readonly int upsertKind;
    private readonly int upsertInt;
    private readonly int upsertText;
    private readonly PreparedWrite delete;
    private readonly int deleteKey;
    private readonly PreparedWrite begin;
    private readonly PreparedWrite commit;
    private readonly List<PreparedWrite> statements = [];
    private readonly HeldValues values = new();
    private bool disposed;

    /// <summary>Opens or creates the database at <paramref name="path"/> (its folder must exist).</summary>
    /// <exception cref="SqliteException">The file cannot be opened, is not a database or is locked.</exception>
    /// <exception cref="InvalidDataException">The file is a database that fails its integrity check or holds a different table.</exception>
    public SqliteKeyValueStore(string path)
        : this(path, DefaultBusyTimeoutSeconds)
    {
    }

    /// <param name="path">The database file.</param>
    /// <param name="busyTimeoutSeconds">How long to wait for a lock held by another program (at least 1).</param>
    internal SqliteKeyValueStore(string path, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Zero would mean "wait for ever" to the driver: a copy stuck on the lock would hang at start-up.
        ArgumentOutOfRangeException.ThrowIfLessThan(busyTimeoutSeconds, 1);
        FilePath = Path.GetFullPath(path);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so it can be reopened, moved or deleted.
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            HoldExclusively();
            CheckIntegrity();
            CheckOwnTables();
            Configure();
            Execute(CreateTableSql);
            RepairTableShape();
            LoadAll();

            // The writes of play go straight to SQLite, so SQLite's own handler waits out a lock.
            SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, busyTimeoutSeconds * 1000);
            upsert = Prepared(UpsertSql);
            upsertKey = upsert.ParameterIndex("$key");
            upsertKind = upsert.ParameterIndex("$kind");
            upsertInt = upsert.ParameterIndex("$int");
            upsertText = upsert.ParameterIndex("$text");
            delete = Prepared("DELETE FROM prefs WHERE key = $key");
            deleteKey = delete.ParameterIndex("$key");
            begin = Prepared("BEGIN IMMEDIATE");
            commit = Prepared("COMMIT");
        }
        catch
        {
            DisposeStatements();
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>How many keys the profile holds.</summary>
    public int Count => values.Count;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => values.ReadInt(Usable(key), defaultValue);

    /// <inheritdoc />
    public int GetInt(ReadOnlySpan<char> key, int defaultValue)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // A lone surrogate reads as the file stores it, which the string form takes care of.
        foreach (var c in key)
            if (char.IsSurrogate(c))
                return GetInt(key.ToString(), defaultValue);
        return values.ReadInt(key, defaultValue);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value) => Change(Usable(key), StoredValue.Of(value));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => values.ReadString(Usable(key), defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        key = Usable(key);
        Change(key, StoredValue.Of(AsStored(value ?? "")));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => values.Contains(Usable(key));

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        key = Usable(key);
        if (!values.Contains(key))
        {
            values.Forget(key);
            return;
        }

        Change(key, null);
    }

    /// <summary>Closes the database; SQLite folds the write-ahead log back into the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        // A last try for writes a full disk refused: there may be room by now.
        RetryWrites();
        disposed = true;
        DisposeStatements();
        connection.Dispose();
    }

    private PreparedWrite Prepared(string sql)
    {
        var statement = new PreparedWrite(connection.Handle!, sql);
        statements.Add(statement);
        return statement;
    }

    // Before the connection: SQLite keeps the file open while any statement of it is alive.
    private void DisposeStatements()
    {
        foreach (var statement in statements)
            statement.Dispose();
        statements.Clear();
    }

    private string Usable(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        return AsStored(key);
    }

    /// <summary>
    /// The text as it comes back from the file. UTF-8 has no form for a lone surrogate, so the driver
    /// writes U+FFFD in its place; the memory copy does the same, or a read would change after a restart.
    /// </summary>
    private static string AsStored(string text) =>
        HasSurrogate(text) ? utf8.GetString(utf8.GetBytes(text)) : text;

    // Every read passes through here, several times a frame: a plain loop, because the span search for a
    // range allocates on each call in this runtime.
    private static bool HasSurrogate(string text)
    {
        foreach (var c in text)
            if (char.IsSurrogate(c))
                return true;
        return false;
    }
}
