namespace Wordloom.Engine.Platform;

/// <summary>The platform log. Lines go to every attached sink; tests read <see cref="Recent"/>.</summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    // Made at its full size: growing it while a wheel ticks would allocate in the first minutes of play.
    private static readonly List<LogEntry> recent = new(RecentCapacity);

    // The game logs from its main thread, but a sink or a library callback may not; the lock keeps
    // the lists whole if that ever happens, at a cost that does not matter for a log.
    private static readonly Lock gate = new();

    /// <summary>Most recent lines, capped so that a long run does not grow without bound.</summary>
    public static IReadOnlyList<LogEntry> Recent => recent;

    /// <summary>How many lines <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 4096;

    /// <summary>Attaches a sink; every later line is written to it.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    /// <summary>Detaches a sink without disposing it.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    /// <summary>Forgets the recent lines and detaches every sink (a host does this when it starts).</summary>
    /// <remarks>Sinks that are <see cref="IDisposable"/> are disposed, which closes a log file.</remarks>
    public static void Reset()
    {
        lock (gate)
        {
            recent.Clear();
            foreach (var sink in sinks)
                (sink as IDisposable)?.Dispose();
            sinks.Clear();
        }
    }

    /// <summary>Writes a line at <see cref="LogLevel.Info"/>.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line at <see cref="LogLevel.Warning"/>.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line at <see cref="LogLevel.Error"/>.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level to <see cref="Recent"/> and to every sink.</summary>
    /// <remarks>A sink that throws is detached and the failure is reported to the remaining sinks,
    /// so a broken log file never takes the game down with it.</remarks>
    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? "");
        List<ILogSink>? failed = null;
        lock (gate)
        {
            if (recent.Count >= RecentCapacity)
                recent.RemoveRange(0, RecentCapacity / 2);
            recent.Add(entry);
            foreach (var sink in sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    (failed ??= []).Add(sink);
                }
            }

            if (failed is null)
                return;
            foreach (var sink in failed)
                sinks.Remove(sink);
        }

        foreach (var sink in failed)
            Warning($"Log sink {sink.GetType().Name} failed and was detached.");
    }
}
