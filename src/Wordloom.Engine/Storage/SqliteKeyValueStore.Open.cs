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
    private const int SqliteError = 1;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Files SQLite keeps beside a database; they belong to it and move with it.
    private static readonly string[] sideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The profile's default location: $XDG_DATA_HOME/Wordloom/profile.db or
    /// ~/.local/share/Wordloom/profile.db on Linux, the local application data folder's
    /// Wordloom/profile.db elsewhere. The folder is created.
    /// </summary>
    public static string DefaultPath()
    {
        var folder = Path.Combine(UserFolders.DataHome(), UserFolders.AppFolderName);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, DefaultFileName);
    }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>, creating it and its folder when absent. A file
    /// that cannot be read as a profile is renamed to "&lt;name&gt;.damaged-&lt;timestamp&gt;" (kept, never
    /// deleted) and a new profile is started in its place. A file locked by another program is left
    /// alone and reported as busy. The result's message is also written to the log.
    /// </summary>
    public static SqliteOpenResult Open(string path) => Open(path, DefaultBusyTimeoutSeconds);

    internal static SqliteOpenResult Open(string path, int busyTimeoutSeconds)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Report(StoreOpenStatus.Failed, null, $"The profile at {path} could not be opened: {e.Message}");
        }

        var isNew = !File.Exists(full) || new FileInfo(full).Length == 0;
        string reason;
        try
        {
            var store = new SqliteKeyValueStore(full, busyTimeoutSeconds);
            return isNew
                ? Report(StoreOpenStatus.Created, store, $"Started a new profile at {full}.")
                : Report(StoreOpenStatus.Opened, store, $"Opened the profile at {full} ({store.Count} keys).");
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
            var fresh = new SqliteKeyValueStore(full, busyTimeoutSeconds);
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

    /// <summary>Renames the database and its side files to a free "damaged-&lt;timestamp&gt;" name.</summary>
    private static string MoveAside(string full)
    {
        var stamp = Clock.Current.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{full}.damaged-{stamp}";
        for (var n = 2; Taken(aside); n++)
            aside = $"{full}.damaged-{stamp}-{n}";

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
