namespace Wordloom.Engine.Platform;

/// <summary>A destination of log lines (console, file).</summary>
public interface ILogSink
{
    /// <summary>Writes one line; called on the thread that logged it.</summary>
    void Write(LogEntry entry);
}
