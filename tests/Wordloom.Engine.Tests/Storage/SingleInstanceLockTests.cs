/*
 * Checks the lock that keeps two copies of the game off one profile. TryAcquire returns a holder,
 * or null with a message, and disposing the holder releases the lock. The lock file itself stays
 * behind, so its presence alone does not mean that the lock is held.
 */
using System.Globalization;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class SingleInstanceLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Second_acquire_is_refused_until_the_first_is_released()
    {
        var lockPath = SingleInstanceLock.PathFor(folder.File("profile.db"));

        var first = SingleInstanceLock.TryAcquire(lockPath, out var firstMessage);
        Assert.NotNull(first);
        // Success gives an empty message rather than null.
        Assert.Equal("", firstMessage);

        Assert.Null(SingleInstanceLock.TryAcquire(lockPath, out var refusal));
        Assert.Equal(SingleInstanceLock.AlreadyRunningMessage, refusal);

        // Disposal is the release: the same path can be acquired again straight away, though its
        // file still exists.
        first.Dispose();
        using var again = SingleInstanceLock.TryAcquire(lockPath, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Lock_file_sits_beside_the_profile_and_stays_after_release()
    {
        // The folder "new" does not exist yet, so acquiring has to create it.
        var nested = Path.Combine(folder.Path, "new", "profile.db");

        using (var held = SingleInstanceLock.TryAcquire(SingleInstanceLock.PathFor(nested), out _))
            Assert.Equal(nested + ".lock", held!.FilePath);

        // Read after release: the file remains and holds the process id followed by a newline.
        Assert.Equal(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n", File.ReadAllText(nested + ".lock"));
    }

    [Fact]
    public void Lock_that_cannot_be_created_says_so_instead_of_blaming_another_copy()
    {
        // A plain file cannot contain another, so creating the lock below it fails although no
        // other copy is running.
        File.WriteAllText(folder.File("blocker"), "a file where a folder should be");
        var lockPath = Path.Combine(folder.File("blocker"), "profile.db.lock");

        Assert.Null(SingleInstanceLock.TryAcquire(lockPath, out var message));
        Assert.StartsWith($"The lock file {lockPath} could not be created: ", message, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
