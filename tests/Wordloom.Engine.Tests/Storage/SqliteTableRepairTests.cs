/*
 * Creates a damaged prefs table with raw SQL in a temporary database, then opens it through
 * SqliteKeyValueStore and checks reads, a write and the log. The first store is disposed before
 * the file is queried and opened again, so the later checks see what reached the disk and not what
 * that store held in memory. Log is static, so it is reset before and after each case.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class SqliteTableRepairTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public SqliteTableRepairTests()
    {
        Log.Reset();
        path = folder.File("profile.db");
    }

    [Theory]
    [InlineData("prefs(key TEXT, kind INTEGER, int_value INTEGER, text_value TEXT)", true)]
    [InlineData("prefs(key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, text_value TEXT)", false)]
    public void A_table_with_null_keys_or_without_its_primary_key_is_read_and_writable(string table, bool rebuilt)
    {
        // SQLite accepts NULL in a TEXT PRIMARY KEY column, so the keyless row fits both tables.
        // Only the table without the key can take a second 'Music' row, and its later value, 1, is
        // the one expected back.
        SqliteKeyValueStoreTests.RawExecute(path, $"CREATE TABLE {table}; "
            + "INSERT INTO prefs VALUES(NULL, 1, 5, NULL); INSERT INTO prefs VALUES('odd', NULL, 5, NULL); "
            + "INSERT INTO prefs VALUES('Music', 1, 0, NULL); INSERT INTO prefs VALUES('Language', 2, NULL, 'Arabic')"
            + (rebuilt ? "; INSERT INTO prefs VALUES('Music', 1, 1, NULL)" : ""));

        var opened = SqliteKeyValueStore.Open(path);
        using (var store = opened.Store)
        {
            Assert.Equal(StoreOpenStatus.Opened, opened.Status);
            Assert.Equal(rebuilt ? 1 : 0, store!.GetInt("Music", 9));
            Assert.Equal("Arabic", store.GetString("Language"));
            Assert.False(store.HasKey("odd"));
            store.SetInt("Coins", 250);
            Assert.Null(store.WriteProblem);
        }

        // The three rows are Music, Language and Coins, so rows lacking a key or kind do not count
        // and a doubled Music must have become one.
        Assert.Equal("1", SqliteKeyValueStoreTests.RawQuery(path, "SELECT count(*) = 3 FROM prefs WHERE key IS NOT NULL AND kind IS NOT NULL"));
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(250, reopened.GetInt("Coins"));
        Assert.Contains(Log.Recent, e => e.Message.Contains(rebuilt ? "without its primary key" : "without a key or a kind", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Log.Reset();
        folder.Dispose();
    }
}
