using System.Globalization;
using Microsoft.Data.Sqlite;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

// The forgiving way in: recover from a damaged file, report a busy one.
public sealed partial class SqliteKeyValueStore
{
    /// <summary>The profile's file name inside the game's data folder.</summary>
    public const string DefaultFileName = "profile.db";

    // SQLite primary result codes that decide how an open failed.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Every SQLite database file starts with these 16 bytes.
    private static readonly byte[] sqliteHeader = "SQLite format 3\0"u8.ToArray();

    // Files SQLite keeps beside a database; they belong to it and move with it.
    private static readonly string[] sideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The profile's default location in the data folder of the game named <paramref name="appFolderName"/>:
    /// $XDG_DATA_HOME/&lt;app&gt;/profile.db or ~/.local/share/&lt;app&gt;/profile.db on Linux,
    /// %LOCALAPPDATA%\&lt;app&gt;\profile.db on Windows, ~/Library/Application Support/&lt;app&gt;/profile.db
    /// on macOS. The folder is created.
    /// </summary>
    public static string DefaultPath(string appFolderName)
    {
        var folder = UserFolders.ProfileFolder(appFolderName);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, DefaultFileName);
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>, creating it and its folder when absent. A file
    /// that cannot be read as a profile (damaged, truncated, empty, not SQLite, another program's
    /// database) is renamed to "&lt;name&gt;.damaged-&lt;timestamp&gt;" (kept, never deleted) and a new
    /// profile is started in its place. A file locked by another program is left alone and reported
    /// as busy. The result's message is also written to the log.
    /// </summary>
    public static SqliteOpenResult Open(string path) =>
        Open(path, full => new SqliteKeyValueStore(full, DefaultBusyTimeoutSeconds));

    /// <summary>The same, with the step that opens the file given, so tests can make it fail.</summary>
    internal static SqliteOpenResult Open(string path, Func<string, SqliteKeyValueStore> create)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Report(StoreOpenStatus.Failed, null, $"The profile at {LogText.Printable(path)} could not be opened: {e.Message}");
        }

        var info = new FileInfo(full);
        string? reason;
        try
        {
            if (info.Exists && WasNeverWritten(full))
            {
                // A kill during the very first start leaves the file SQLite had just created: nothing
                // was ever saved in it, so it is a new profile, not a damaged one.
                Log.Info($"The profile at {full} is empty (its first start was cut short); a new one is started.");
                File.Delete(full);
                info = new FileInfo(full);
            }
            reason = info.Exists ? NotADatabase(full) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Report(StoreOpenStatus.Failed, null, $"The profile at {full} could not be opened: {e.Message}");
        }

        if (reason is null)
        {
            try
            {
                var store = create(full);
                return info.Exists
                    ? Report(StoreOpenStatus.Opened, store, $"Opened the profile at {full} ({store.Count} keys).")
                    : Report(StoreOpenStatus.Created, store, $"Started a new profile at {full}.");
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
            {
                return Report(StoreOpenStatus.Busy, null,
                    $"The profile at {full} is locked by another program (is Wordloom already running?); it was left untouched.");
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                reason = e.Message;
            }
            catch (InvalidDataException e)
            {
                reason = e.Message;
            }
            catch (SqliteException e)
            {
                return Report(StoreOpenStatus.Failed, null, $"The profile at {full} could not be opened: {e.Message}");
            }
        }

        string aside;
        try
        {
            aside = MoveAside(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Report(StoreOpenStatus.Failed, null,
                $"The profile at {full} could not be read ({reason}) and could not be moved aside: {e.Message}");
        }

        try
        {
            var fresh = create(full);
            return Report(StoreOpenStatus.Recovered, fresh,
                $"The profile at {full} could not be read ({reason}); it was kept as {aside} and a new profile was started.",
                aside);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            return Report(StoreOpenStatus.Failed, null,
                $"The profile at {full} could not be read ({reason}); it was kept as {aside}, but a new profile could not be started: {e.Message}",
                aside);
        }
    }

    /// <summary>
    /// Why the file cannot be a database, judged by its first bytes, or null when it may be one. Such a
    /// file is never handed to SQLite, which would otherwise clean up a -wal file beside it that does
    /// not fit, and the copy kept aside would lose it.
    /// </summary>
    private static string? NotADatabase(string full)
    {
        Span<byte> head = stackalloc byte[sqliteHeader.Length];
        int read;
        using (var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);

        // An empty file reaches here only with a write-ahead log beside it, which may hold the
        // player's saves: both are kept aside rather than read as a database without its header.
        if (read == 0)
            return "the file is empty";
        return head[..read].SequenceEqual(sqliteHeader) ? null : "it is not an SQLite database";
    }

    // An empty file with no write-ahead log holding pages beside it.
    private static bool WasNeverWritten(string full)
    {
        if (new FileInfo(full).Length != 0)
            return false;
        var log = new FileInfo(full + "-wal");
        return !log.Exists || log.Length == 0;
    }

    /// <summary>Renames the database and its side files to a free "damaged-&lt;timestamp&gt;" name.</summary>
    private static string MoveAside(string full) => KeepAside(full, "damaged");

    /// <summary>
    /// Renames the profile at <paramref name="path"/> and the files SQLite keeps beside it to a free
    /// "&lt;name&gt;.&lt;label&gt;-&lt;timestamp&gt;" name, and returns that name. The profile must not be open.
    /// </summary>
    /// <exception cref="IOException">A file could not be renamed.</exception>
    public static string KeepAside(string path, string label)
    {
        var full = Path.GetFullPath(path);
        var stamp = Clock.Current.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{full}.{label}-{stamp}";
        for (var n = 2; Taken(aside); n++)
            aside = $"{full}.{label}-{stamp}-{n}";

        File.Move(full, aside);
        foreach (var suffix in sideFileSuffixes)
        {
            if (File.Exists(full + suffix))
                File.Move(full + suffix, aside + suffix);
        }

        return aside;

        static bool Taken(string candidate) =>
            File.Exists(candidate) || sideFileSuffixes.Any(suffix => File.Exists(candidate + suffix));
    }

    private static SqliteOpenResult Report(StoreOpenStatus status, SqliteKeyValueStore? store, string message, string? aside = null)
    {
        var level = status switch
        {
            StoreOpenStatus.Opened or StoreOpenStatus.Created => LogLevel.Info,
            StoreOpenStatus.Recovered => LogLevel.Warning,
            _ => LogLevel.Error,
        };
        Log.Write(level, message);
        return new SqliteOpenResult(status, store, message, aside);
    }
}
