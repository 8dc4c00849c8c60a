using System.Globalization;
using System.Text;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

/// <summary>
/// An exclusive lock on a small file next to the profile, held for as long as the game runs, so that a
/// second copy started on the same profile can be refused instead of interleaving its writes.
/// </summary>
/// <remarks>
/// The file is opened with <see cref="FileShare.None"/>, which .NET turns into an advisory
/// <c>flock</c> on Unix and a sharing lock on Windows. The operating system drops the lock when the
/// process ends, however it ends, so a crash never leaves the game locked out. The file itself stays.
/// </remarks>
public sealed class SingleInstanceLock : IDisposable
{
    /// <summary>The message shown when another copy holds the lock.</summary>
    public const string AlreadyRunningMessage =
        "Wordloom is already running with this profile. Close the other copy and start again.";

    private FileStream? stream;

    private SingleInstanceLock(string path, FileStream stream)
    {
        FilePath = path;
        this.stream = stream;
    }

    /// <summary>The full path of the lock file.</summary>
    public string FilePath { get; }

    /// <summary>The lock file that belongs to a profile: the profile's path with ".lock" added.</summary>
    public static string PathFor(string profilePath) => Path.GetFullPath(profilePath) + ".lock";

    /// <summary>
    /// Takes the lock at <paramref name="lockPath"/>, creating the file and its folder. Returns null,
    /// with <paramref name="message"/> saying why, when another copy holds it or the file cannot be made.
    /// </summary>
    public static SingleInstanceLock? TryAcquire(string lockPath, out string message)
    {
        var full = Path.GetFullPath(lockPath);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opened and truncated below: through a link that would be some other file, and a pipe
            // or a device would block or be written to.
            if (FileKinds.Of(full) is not (FileKind.Absent or FileKind.RegularFile))
            {
                message = $"The lock file {full} is not an ordinary file (a link, a folder or a device); it was left alone. Remove it and start again.";
                return null;
            }
            stream = new FileStream(full, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or DirectoryNotFoundException or PathTooLongException)
        {
            message = $"The lock file {full} could not be created: {e.Message}";
            return null;
        }
        catch (IOException e)
        {
            // With the file there, the open fails this way when someone else holds it; a file that could
            // not even be made points at the disk or the folder instead, and saying so helps more.
            message = File.Exists(full) ? AlreadyRunningMessage : $"The lock file {full} could not be created: {e.Message}";
            return null;
        }

        WriteOwner(stream);
        message = "";
        return new SingleInstanceLock(full, stream);
    }

    /// <summary>Releases the lock; the file stays for the next run.</summary>
    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    // The process number inside is only a hint for a person looking at the folder.
    private static void WriteOwner(FileStream stream)
    {
        try
        {
            var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(text);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk must not stop the game from starting: the lock is what matters.
        }
    }
}
