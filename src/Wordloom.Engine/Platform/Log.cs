namespace Wordloom.Engine.Platform;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The platform log. Lines go to every attached sink; tests read <see cref="Recent"/>.</summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    private static readonly List<LogEntry> recent = [];

    /// <summary>Most recent lines, capped so that a long run does not grow without bound.</summary>
    public static IReadOnlyList<LogEntry> Recent => recent;

    /// <summary>How many lines <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 4096;

    public static void AddSink(ILogSink sink) => sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Forgets the recent lines and detaches every sink (a host does this when it starts).</summary>
    public static void Reset()
    {
        recent.Clear();
        foreach (var sink in sinks)
            (sink as IDisposable)?.Dispose();
        sinks.Clear();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (recent.Count >= RecentCapacity)
            recent.RemoveRange(0, RecentCapacity / 2);
        recent.Add(entry);
        foreach (var sink in sinks)
            sink.Write(entry);
    }
}

/// <summary>A destination of log lines (console, file).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
