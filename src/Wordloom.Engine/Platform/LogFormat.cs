using System.Globalization;

namespace Wordloom.Engine.Platform;

/// <summary>The text form of a log line in the log file.</summary>
internal static class LogFormat
{
    /// <summary>
    /// "yyyy-MM-dd HH:mm:ss.fff [Level] message", the time taken from <see cref="Clock.Current"/>. The
    /// message keeps to its one line: line breaks and other control characters are written as \uXXXX, so
    /// every line of the file is one entry, and text that came from outside (a profile value, an asset)
    /// can never pass for an entry of its own.
    /// </summary>
    public static string File(LogEntry entry) =>
        string.Concat(
            Clock.Current.LocalNow.ToString(FileTime, CultureInfo.InvariantCulture),
            " [", entry.Level.ToString(), "] ", LogText.Printable(entry.Message));

    /// <summary>
    /// Writes the <see cref="File(LogEntry)"/> form of the line and its line break to <paramref name="writer"/>
    /// piece by piece: the wheel logs every peg it passes, and the whole line as one new string each time
    /// would be garbage in every frame of a spin.
    /// </summary>
    public static void WriteFile(TextWriter writer, LogEntry entry)
    {
        Span<char> time = stackalloc char[FileTime.Length];
        if (Clock.Current.LocalNow.TryFormat(time, out var written, FileTime, CultureInfo.InvariantCulture))
            writer.Write(time[..written]);
        else
            writer.Write(Clock.Current.LocalNow.ToString(FileTime, CultureInfo.InvariantCulture));
        writer.Write(" [");
        writer.Write(NameOf(entry.Level));
        writer.Write("] ");
        writer.Write(LogText.Printable(entry.Message));
        writer.WriteLine();
    }

    private const string FileTime = "yyyy-MM-dd HH:mm:ss.fff";

    // Looked up rather than asked of the value, which would box it for every line.
    private static string NameOf(LogLevel level) => level switch
    {
        LogLevel.Debug => nameof(LogLevel.Debug),
        LogLevel.Info => nameof(LogLevel.Info),
        LogLevel.Warning => nameof(LogLevel.Warning),
        LogLevel.Error => nameof(LogLevel.Error),
        _ => level.ToString(),
    };
}
