/*
 * Tests what is particular to the SQLite store: that data survives reopening, how it uses the
 * write-ahead log and locks the file, how it treats rows it cannot use, and that repeated writes
 * allocate nothing. Tests write through one store, dispose it, then look at the file through a
 * second store or the raw helpers at the end. That order matters, since an open store shuts out
 * other connections. The constructor and Dispose reset the shared log, because one test counts
 * warnings.
 */
using SQLitePCL;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public SqliteKeyValueStoreTests()
    {
        Log.Reset();
        path = folder.File("profile.db");
    }

    [Fact]
    public void Everything_written_is_there_after_reopening()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            foreach (var row in KeyValueStoreContract.Ints)
                store.SetInt((string)row[0], (int)row[1]);
            foreach (var row in KeyValueStoreContract.Strings)
                store.SetString((string)row[0], (string)row[1]);
            // The last write decides the kind as well: after reopening, the key must hold text and
            // read as 0 when asked for an integer.
            store.SetInt("overwritten", 1);
            store.SetString("overwritten", "second");
            store.SetInt("deleted", 5);
            store.DeleteKey("deleted");
        }

        using var reopened = new SqliteKeyValueStore(path);
        foreach (var row in KeyValueStoreContract.Ints)
            Assert.Equal((int)row[1], reopened.GetInt((string)row[0], 7));
        foreach (var row in KeyValueStoreContract.Strings)
            Assert.Equal((string)row[1], reopened.GetString((string)row[0], "default"));
        Assert.Equal("second", reopened.GetString("overwritten"));
        Assert.Equal(0, reopened.GetInt("overwritten"));
        Assert.False(reopened.HasKey("deleted"));
        // Five integers, eight strings and "overwritten" make 14; the deleted key must leave no
        // row. The sum works because no key appears in both data sets.
        Assert.Equal(KeyValueStoreContract.Ints.Count + KeyValueStoreContract.Strings.Count + 1, reopened.Count);
    }

    [Fact]
    public void Lone_surrogate_reads_the_same_before_and_after_reopening()
    {
        // UTF-8 cannot hold half a surrogate pair; the file gets U+FFFD and so must the memory copy.
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetString("half\uD83D", "x\uDE00y");
            // Keys are converted on lookup just as on writing, so the original spelling still
            // finds the entry, and so does the one with U+FFFD.
            Assert.Equal("x\uFFFDy", store.GetString("half\uD83D"));
            Assert.True(store.HasKey("half\uFFFD"));
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal("x\uFFFDy", reopened.GetString("half\uD83D"));
    }

    [Fact]
    public void Writes_go_to_the_write_ahead_log_and_the_file_keeps_wal_mode()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Coins", 250);
            // Checked while the store is open, because closing removes the log file.
            Assert.True(new FileInfo(path + "-wal").Length > 0);
            // Exclusive mode keeps the log's index in memory: no -shm file beside the profile.
            Assert.False(File.Exists(path + "-shm"));
        }

        // Closing folds the log back into the file.
        Assert.False(File.Exists(path + "-wal"));
        // WAL mode is recorded in the database file, so a new connection reports it without
        // setting it.
        Assert.Equal("wal", RawQuery(path, "PRAGMA journal_mode"));
        Assert.Equal("ok", RawQuery(path, "PRAGMA integrity_check"));
    }

    [Fact]
    public void An_open_store_holds_the_file_against_other_connections()
    {
        using var store = new SqliteKeyValueStore(path);
        store.SetInt("Coins", 250);

        // Even a read is refused while the store is open, so nothing else can look at or change
        // the profile behind its memory copy.
        Assert.Equal(raw.SQLITE_BUSY, RawStep(path, "SELECT count(*) FROM prefs"));

        // Closed early to show that the file is free again. The using declaration disposes it a
        // second time at the end, which the store has to tolerate.
        store.Dispose();
        Assert.Equal(raw.SQLITE_ROW, RawStep(path, "SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void A_closed_store_refuses_use_and_lets_go_of_the_file()
    {
        var store = new SqliteKeyValueStore(path);
        store.SetInt("Coins", 1);
        store.Dispose();
        // A repeated Dispose must do nothing; it must not throw.
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.GetInt("Coins"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Coins", 2));
        // On Windows this move fails if the store still has the file open.
        File.Move(path, path + ".moved");
    }

    [Fact]
    public void Out_of_range_and_unknown_rows_are_skipped_with_a_warning()
    {
        // Creates the file with its prefs table, then closes it so that the raw inserts are not
        // locked out.
        new SqliteKeyValueStore(path).Dispose();
        // The value 4294967296 is 2 to the power of 32: cut down to an int it would read as 0, so
        // it has to be skipped, not converted. Row "odd" has a kind the store does not know. Row
        // "fine" shows that bad rows do not stop the good ones from loading.
        RawExecute(path,
            "INSERT INTO prefs VALUES('big', 1, 4294967296, NULL); INSERT INTO prefs VALUES('odd', 9, 1, 'x'); "
            + "INSERT INTO prefs VALUES('fine', 1, 3, NULL)");

        using var store = new SqliteKeyValueStore(path);

        Assert.Equal(3, store.GetInt("fine"));
        Assert.False(store.HasKey("big"));
        Assert.False(store.HasKey("odd"));
        // One warning for each skipped row and none for the good one.
        Assert.Equal(2, Log.Recent.Count(e => e.Level == LogLevel.Warning));
    }

    public void Dispose()
    {
        Log.Reset();
        folder.Dispose();
    }

    // Straight through SQLite, without the driver's retry loop, so a held lock shows at once as SQLITE_BUSY.
    internal static int RawStep(string file, string sql)
    {
        // The flags do not allow creating the file, so a wrong path fails here instead of yielding
        // an empty database.
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open_v2(file, out var db, raw.SQLITE_OPEN_READWRITE, null));
        using (db)
        {
            // Preparing may already need to read the schema and meet the lock, so its error code
            // is returned as the result, just like one from the step.
            var rc = raw.sqlite3_prepare_v2(db, sql, out var statement);
            if (rc != raw.SQLITE_OK)
                return rc;
            using (statement)
                return raw.sqlite3_step(statement);
        }
    }

    [Fact]
    public void Writes_and_batches_of_keys_already_held_allocate_nothing_and_still_reach_the_file()
    {
        const string text = "111|010";
        // The key is built on the stack, so the read below goes through the overload that takes
        // characters and needs no string.
        Span<char> spelled = stackalloc char[8];
        "Coins".CopyTo(spelled);
        using (var store = new SqliteKeyValueStore(path))
        {
            // The delegate is created before measuring, because making it allocates.
            Action batch = () =>
            {
                store.SetInt("Coins", store.GetInt("Coins") - 1);
                store.SetString("progress", text);
                store.DeleteKey("gone");
            };
            // This first round brings the keys into the store and runs each kind of write once, so
            // that one-time costs fall outside the measurement.
            store.SetInt("Coins", 100);
            store.SetInt("gone", 1);
            store.Atomically(batch);

            // Only this thread's allocations are counted. The assertions wait until the second
            // reading, since they may allocate themselves.
            var before = GC.GetAllocatedBytesForCurrentThread();
            store.SetInt("Coins", 50);
            store.SetInt("gone", 2);
            store.Atomically(batch);
            var read = store.GetInt(spelled[..5], 0);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // The measured round sets 50 and the batch takes one away, giving 49.
            Assert.Equal(49, read);
            Assert.Equal(0, allocated);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal((49, text, false), (reopened.GetInt("Coins"), reopened.GetString("progress"), reopened.HasKey("gone")));
    }

    /// <summary>
    /// Returns the first column of the first row as text, or null when there is no row. Pooling is
    /// off so that disposing the connection really closes the file, which later opens and moves
    /// depend on.
    /// </summary>
    internal static string? RawQuery(string file, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    /// <summary>
    /// Runs one or more statements separated by semicolons. No store may have the file open, or its
    /// lock would make this fail.
    /// </summary>
    internal static void RawExecute(string file, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
