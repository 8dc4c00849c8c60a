/*
 * Exercises ProfileSession, which takes a lock beside the profile, opens the store and installs it
 * as PersistentStore.Current until it is disposed. The tests cover a normal start, a second copy,
 * a damaged file and a failed open. Log, Clock and PersistentStore are process-wide, so Dispose
 * restores all three before it deletes the folder.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class ProfileSessionTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public ProfileSessionTests()
    {
        Log.Reset();
        path = folder.File("profile.db");
    }

    [Fact]
    public void Start_installs_the_profile_and_dispose_closes()
    {
        using (var session = ProfileSession.Start(path))
        {
            Assert.Equal(StoreOpenStatus.Created, session.Status);
            Assert.Same(session.Store, PersistentStore.Current);
            PersistentStore.Current.SetInt("Coins", 120);
        }

        // Closing puts a memory store in place of the profile, so the 120 read below can only have
        // come from the file.
        Assert.IsType<MemoryKeyValueStore>(PersistentStore.Current);
        using var next = ProfileSession.Start(path);
        Assert.Equal(StoreOpenStatus.Opened, next.Status);
        Assert.Equal(120, PersistentStore.Current.GetInt("Coins"));
    }

    [Fact]
    public void Second_copy_is_refused_before_it_touches_the_profile()
    {
        using var first = ProfileSession.Start(path);
        // Drops whatever the first start logged, so that the single entry checked below is the
        // refusal.
        Log.Reset();

        using var second = ProfileSession.Start(path);

        Assert.Equal(StoreOpenStatus.Busy, second.Status);
        Assert.False(second.Succeeded);
        Assert.Equal(SingleInstanceLock.AlreadyRunningMessage, second.Message);
        Assert.Equal(new LogEntry(LogLevel.Error, SingleInstanceLock.AlreadyRunningMessage), Assert.Single(Log.Recent));
        // The refused start must not replace or close the store that the first session installed;
        // the write and read below show it still works.
        Assert.Same(first.Store, PersistentStore.Current);
        first.Store!.SetInt("Coins", 3);
        Assert.Equal(3, first.Store.GetInt("Coins"));
    }

    [Fact]
    public async Task Opening_on_a_worker_refuses_a_second_copy_at_once_and_installs_the_profile_when_done()
    {
        using var first = await ProfileSession.StartOpening(path);
        Assert.Equal(StoreOpenStatus.Created, first.Status);
        Assert.Same(first.Store, PersistentStore.Current);

        // The lock is taken on the calling thread: the refusal needs no worker and leaves the profile alone.
        var second = ProfileSession.StartOpening(path);
        // Checked before any await: a start that handed the lock attempt to a worker could still
        // be running here.
        Assert.True(second.IsCompleted);
        using var refused = await second;
        Assert.Equal(StoreOpenStatus.Busy, refused.Status);
        Assert.Same(first.Store, PersistentStore.Current);
    }

    [Fact]
    public void Damaged_profile_is_reported_through_the_session()
    {
        File.WriteAllText(path, "not a profile");
        // The manual clock stands at 2025-03-01 12:00:00, which gives the copy the suffix
        // 20250301-120000.
        Clock.Current = new ManualClock();

        using var session = ProfileSession.Start(path);

        Assert.Equal(StoreOpenStatus.Recovered, session.Status);
        Assert.Equal(path + ".damaged-20250301-120000", session.DamagedCopyPath);
        Assert.True(session.Succeeded);
    }

    [Fact]
    public void Failed_open_releases_the_lock()
    {
        // A folder in the profile's place makes the open fail, while the lock file beside it can
        // still be created.
        Directory.CreateDirectory(path);

        using (var failed = ProfileSession.Start(path))
            Assert.Equal(StoreOpenStatus.Failed, failed.Status);

        // Acquiring succeeds only if the failed session let go of its lock; otherwise the player
        // could not try again. The failed session is already disposed by this point.
        using var held = SingleInstanceLock.TryAcquire(SingleInstanceLock.PathFor(path), out _);
        Assert.NotNull(held);
    }

    public void Dispose()
    {
        // The installed store is reset before its folder is deleted.
        PersistentStore.Reset();
        Clock.Current = SystemClock.Instance;
        Log.Reset();
        folder.Dispose();
    }
}
