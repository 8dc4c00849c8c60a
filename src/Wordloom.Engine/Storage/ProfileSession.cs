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

    /// <summary>Takes the lock beside <paramref name="profilePath"/>, opens the profile and installs it.</summary>
    public static ProfileSession Start(string profilePath) =>
        Claim(profilePath, out var held) ?? OpenStore(profilePath, held!);

    /// <summary>
    /// The same in two halves: the lock is taken on the calling thread, so a second copy of the game is
    /// refused at once (the task is then already finished), and the store is opened on a worker, so the
    /// caller can open its window meanwhile. The session is installed when the task finishes.
    /// </summary>
    /// <param name="profilePath">The profile file.</param>
    /// <param name="withLockHeld">
    /// Runs on the calling thread once the lock is held and before the store is opened (a reset that
    /// moves the old profile aside); when it returns false the lock is released and the session is
    /// <see cref="StoreOpenStatus.Declined"/>.
    /// </param>
    public static Task<ProfileSession> StartOpening(string profilePath, Func<bool>? withLockHeld = null)
    {
        if (Claim(profilePath, out var held) is { } refused)
            return Task.FromResult(refused);
        if (withLockHeld != null && !withLockHeld())
        {
            held!.Dispose();
            return Task.FromResult(new ProfileSession(StoreOpenStatus.Declined, "", null, null, null));
        }
        return Task.Run(() => OpenStore(profilePath, held!));
    }

    // Null with the lock held, or the refused session.
    private static ProfileSession? Claim(string profilePath, out SingleInstanceLock? held)
    {
        held = null;
        if (NotAProfileFile(profilePath) is { } problem)
        {
            Log.Error(problem);
            return new ProfileSession(StoreOpenStatus.Failed, problem, null, null, null);
        }
        held = SingleInstanceLock.TryAcquire(SingleInstanceLock.PathFor(profilePath), out var refusal);
        if (held is not null)
            return null;
        var status = refusal == SingleInstanceLock.AlreadyRunningMessage ? StoreOpenStatus.Busy : StoreOpenStatus.Failed;
        Log.Error(refusal);
        return new ProfileSession(status, refusal, null, null, null);
    }

    /// <summary>
    /// Why <paramref name="profilePath"/> cannot hold a profile, or null when it is an ordinary file or
    /// nothing yet. A folder, a link, a device or a named pipe is refused untouched: the damaged-profile
    /// recovery would otherwise rename it, and reading a pipe blocks for ever.
    /// </summary>
    public static string? NotAProfileFile(string profilePath)
    {
        ArgumentNullException.ThrowIfNull(profilePath);
        string full;
        try
        {
            full = Path.GetFullPath(profilePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The profile path \"{LogText.Printable(profilePath)}\" cannot be used: {e.Message}";
        }
        return FileKinds.Of(full) switch
        {
            FileKind.Absent or FileKind.RegularFile => null,
            FileKind.Directory => $"The profile path {full} is a folder; give the path of a file in it.",
            var kind => $"The profile path {full} is not an ordinary file ({(kind == FileKind.SymbolicLink ? "a symbolic link" : "a device, pipe or socket")}); it was left alone.",
        };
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
