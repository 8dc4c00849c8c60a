using System.Text;

namespace Wordloom.Engine.Platform;

/// <summary>
/// Appends log lines to a file, flushed line by line so that a crash keeps everything logged before it.
/// When the file passes <see cref="MaxBytes"/> it is renamed to "&lt;file&gt;.1" (replacing an older one)
/// and a new file is started, so the log never takes more than two files.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size past which the file is rolled over: 1 MiB.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private FileStream? stream;
    private StreamWriter? writer;

    /// <summary>Opens (or creates) the log file at <paramref name="path"/>, creating its folder.</summary>
    /// <param name="path">The log file; the rolled copy is this path with ".1" added.</param>
    /// <param name="maxBytes">The size past which the file is rolled over.</param>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        OpenFile();
        if (stream!.Length > MaxBytes)
            Roll();
    }

    /// <summary>The full path of the current log file.</summary>
    public string FilePath { get; }

    /// <summary>The full path of the previous, rolled-over log file.</summary>
    public string RolledPath => FilePath + ".1";

    /// <summary>The size past which the file is rolled over.</summary>
    public long MaxBytes { get; }

    /// <summary>
    /// The folder for the logs of the game named <paramref name="appFolderName"/>: $XDG_STATE_HOME/&lt;app&gt; or
    /// ~/.local/state/&lt;app&gt; on Linux, %LOCALAPPDATA%\&lt;app&gt;\Logs on Windows, ~/Library/Logs/&lt;app&gt; on
    /// macOS. The folder is created.
    /// </summary>
    public static string LogFolder(string appFolderName)
    {
        var folder = UserFolders.LogFolder(appFolderName);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The default log file: the game's folder name in lower case with ".log", inside <see cref="LogFolder"/>.</summary>
    public static string DefaultPath(string appFolderName) =>
        Path.Combine(LogFolder(appFolderName), appFolderName.ToLowerInvariant() + ".log");

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        ObjectDisposedException.ThrowIf(writer is null, this);
        // Written in pieces and flushed once, so the line still reaches the file whole and at once.
        LogFormat.WriteFile(writer, entry);
        writer.Flush();
        if (stream!.Length > MaxBytes)
            Roll();
    }

    /// <summary>Closes the file; lines a full disk refused are dropped rather than failing the exit.</summary>
    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The handle is closed even when the last flush fails; the game is ending and its profile matters more.
        }
        writer = null;
        stream = null;
    }

    private void OpenFile()
    {
        // Others may read the log while the game runs; nobody else writes it.
        stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, utf8);
    }

    private void Roll()
    {
        Dispose();
        File.Move(FilePath, RolledPath, overwrite: true);
        OpenFile();
    }
}
