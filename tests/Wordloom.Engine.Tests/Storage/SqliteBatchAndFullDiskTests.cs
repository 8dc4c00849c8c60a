/*
 * Covers what SqliteKeyValueStore does when writes are grouped in a batch and when the disk
 * refuses them. A batch is saved or undone as a whole, including batches nested in it. A refused
 * write stays readable in memory and is tried again by RetryWrites or on closing. Most tests
 * reopen the file afterwards, because only a second store can show what reached the disk.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class SqliteBatchAndFullDiskTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public SqliteBatchAndFullDiskTests()
    {
        Log.Reset();
        path = folder.File("profile.db");
    }

    [Fact]
    public void Batch_persists_every_write_and_nested_batches_join_it()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Coins", 100);
            store.SetString("board", "old");
            store.Atomically(() =>
            {
                store.SetInt("Coins", 150);
                // The inner batch joins the outer one instead of starting a transaction of its
                // own, so its delete stands or falls with the outer batch.
                store.Atomically(() => store.DeleteKey("board"));
                store.SetInt("LastLevel", 2);
                // Reads inside the batch already see its own writes.
                Assert.Equal(150, store.GetInt("Coins"));
            });
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(150, reopened.GetInt("Coins"));
        Assert.False(reopened.HasKey("board"));
        Assert.Equal(2, reopened.GetInt("LastLevel"));
    }

    [Fact]
    public void Batch_that_throws_leaves_nothing_in_memory_or_on_disk()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Coins", 100);
            store.SetString("board", "old");
            var thrown = Assert.Throws<InvalidOperationException>(() => store.Atomically(() =>
            {
                store.SetInt("Coins", 150);
                // This inner batch ends normally, yet its delete must be undone too, because the
                // outer batch throws afterwards.
                store.Atomically(() => store.DeleteKey("board"));
                store.SetInt("fresh", 1);
                throw new InvalidOperationException("stop");
            }));
            Assert.Equal("stop", thrown.Message);
            AssertOldValues(store);
            // The store has to stay usable after a rollback; the reopened file proves that this
            // later write was saved.
            store.SetInt("after", 1);
        }

        using var reopened = new SqliteKeyValueStore(path);
        AssertOldValues(reopened);
        Assert.Equal(1, reopened.GetInt("after"));

        static void AssertOldValues(SqliteKeyValueStore s)
        {
            Assert.Equal(100, s.GetInt("Coins"));
            Assert.Equal("old", s.GetString("board"));
            Assert.False(s.HasKey("fresh"));
        }
    }

    [Fact]
    public void Full_disk_keeps_playing_from_memory_and_saves_everything_once_there_is_room()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Coins", 100);
            // From here the file has no room for the 20,000-character values below, as the
            // reported problem shows.
            store.LimitPages(null);
            var big = new string('x', 20_000);

            store.SetString("big", big);
            store.SetInt("Coins", 130);
            // With the disk full, a batch still succeeds as far as the caller can tell: it does
            // not throw, and its values are readable.
            store.Atomically(() =>
            {
                store.SetInt("Coins", 180);
                store.SetString("big2", big);
            });

            Assert.Contains("full", store.WriteProblem, StringComparison.Ordinal);
            Assert.Equal(180, store.GetInt("Coins"));
            Assert.Equal(big, store.GetString("big"));
            Assert.False(store.RetryWrites());
            // Several writes and one retry have been refused by now, but the error is logged once,
            // not for each attempt.
            Assert.Single(Log.Recent, e => e.Level == LogLevel.Error);

            // Raising the limit saves nothing by itself; RetryWrites does, and then clears the
            // problem and the unsaved count.
            store.LimitPages(1_000_000);
            Assert.True(store.RetryWrites());
            Assert.Null(store.WriteProblem);
            Assert.Equal(0, store.UnsavedCount);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(180, reopened.GetInt("Coins"));
        Assert.Equal(20_000, reopened.GetString("big2").Length);
    }

    [Fact]
    public void Writes_refused_until_the_end_are_tried_once_more_when_the_store_closes()
    {
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("Coins", 100);
            store.SimulateFullDisk = true;
            store.SetInt("Coins", 140);
            store.DeleteKey("Coins");
            store.SetInt("Coins", 150);
            // Unsaved work is counted by key, not by write: the set to 140, the delete and the set
            // to 150 leave one entry, whose last state is 150.
            Assert.Equal(1, store.UnsavedCount);
            // Cleared without calling RetryWrites, so the attempt made while closing is what saves
            // the 150.
            store.SimulateFullDisk = false;
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(150, reopened.GetInt("Coins"));
    }

    [Fact]
    public void Wrappers_report_batch_and_refused_writes_only_once_they_are_saved()
    {
        var reported = new List<string>();
        var inner = new SqliteKeyValueStore(path);
        // The wrapper passes calls on to the inner store and calls back for saved writes. A delete
        // is reported with a value that prints as nothing, hence "a=" below.
        using var store = new ObservedKeyValueStore(inner, (k, v) => reported.Add($"{k}={v}"));

        store.Atomically(() =>
        {
            store.SetInt("a", 1);
            // Nothing may be reported inside the batch, as it could still be undone.
            Assert.Empty(reported);
            store.DeleteKey("a");
        });
        // Both changes are reported in the order they were made, although the key ends up absent.
        Assert.Equal(["a=1", "a="], reported);

        inner.SimulateFullDisk = true;
        store.SetInt("b", 2);
        // The count is still the two from the batch: the refused write is held back until the
        // retry saves it.
        Assert.Equal(2, reported.Count);
        inner.SimulateFullDisk = false;
        Assert.True(store.RetryWrites());
        Assert.Equal("b=2", reported[^1]);
    }

    public void Dispose()
    {
        Log.Reset();
        folder.Dispose();
    }
}
