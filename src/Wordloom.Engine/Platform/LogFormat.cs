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
            Clock.Current.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
            " [", entry.Level.ToString(), "] ", LogText.Printable(entry.Message));
}
