using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

/// <summary>
/// The profile as a running game holds it: the single-instance lock, then the SQLite store, installed as
/// <see cref="PersistentStore.Current"/>. A second copy of the game is refused before it touches the file.
/// Disposing closes the store, puts an empty in-memory store in its place and releases the lock.
/// </summary>
public sealed class ProfileSession : IDisposable
{
    private SingleInstanceLock? instanceLock;

    private ProfileSession(StoreOpenStatus status, string message, SqliteKeyValueStore? store, SingleInstanceLock? instanceLock, string? damagedCopyPath)
    {
        Status = status;
        Message = message;
        Store = store;
        this.instanceLock = instanceLock;
        DamagedCopyPath = damagedCopyPath;
    }

    /// <summary>
    /// What happened: <see cref="StoreOpenStatus.Busy"/> also when another copy of the game holds the
    /// profile's lock, with <see cref="SingleInstanceLock.AlreadyRunningMessage"/> as the message.
    /// </summary>
    public StoreOpenStatus Status { get; }

    /// <summary>One sentence for the log or the screen; it was logged already.</summary>
    public string Message { get; }

    /// <summary>The open store; null when the profile could not be had.</summary>
    public SqliteKeyValueStore? Store { get; private set; }

    /// <summary>Where a damaged profile was kept, when it was.</summary>
    public string? DamagedCopyPath { get; }

    /// <summary>True when <see cref="Store"/> is open and installed.</summary>
    public bool Succeeded => Store is not null;

    /// <summary>Opens the profile at its default place in the user's data folder.</summary>
    public static ProfileSession Start() => Start(SqliteKeyValueStore.DefaultPath());

    /// <summary>Takes the lock beside <paramref name="profilePath"/>, opens the profile and installs it.</summary>
    public static ProfileSession Start(string profilePath) =>
        Claim(profilePath, out var held) ?? OpenStore(profilePath, held!);

    /// <summary>
    /// The same in two halves: the lock is taken on the calling thread, so a second copy of the game is
    /// refused at once (the task is then already finished), and the store is opened on a worker, so the
    /// caller can open its window meanwhile. The session is installed when the task finishes.
    /// </summary>
    public static Task<ProfileSession> StartOpening(string profilePath) =>
        Claim(profilePath, out var held) is { } refused
            ? Task.FromResult(refused)
            : Task.Run(() => OpenStore(profilePath, held!));

    // Null with the lock held, or the refused session.
    private static ProfileSession? Claim(string profilePath, out SingleInstanceLock? held)
    {
        held = SingleInstanceLock.TryAcquire(SingleInstanceLock.PathFor(profilePath), out var refusal);
        if (held is not null)
            return null;
        var status = refusal == SingleInstanceLock.AlreadyRunningMessage ? StoreOpenStatus.Busy : StoreOpenStatus.Failed;
        Log.Error(refusal);
        return new ProfileSession(status, refusal, null, null, null);
    }

    private static ProfileSession OpenStore(string profilePath, SingleInstanceLock held)
    {
        var opened = SqliteKeyValueStore.Open(profilePath);
        if (!opened.Succeeded)
        {
            held.Dispose();
            return new ProfileSession(opened.Status, opened.Message, null, null, opened.DamagedCopyPath);
        }

        PersistentStore.Current = opened.Store;
        return new ProfileSession(opened.Status, opened.Message, opened.Store, held, opened.DamagedCopyPath);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (Store is not null)
        {
            if (ReferenceEquals(PersistentStore.Current, Store))
                PersistentStore.Reset();
            Store.Dispose();
            Store = null;
        }

        instanceLock?.Dispose();
        instanceLock = null;
    }
}
