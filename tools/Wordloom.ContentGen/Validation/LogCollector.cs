using Wordloom.Engine.Platform;

namespace Wordloom.ContentGen.Validation;

/// <summary>Keeps the warning and error lines the game's loaders write, so each becomes a problem of the asset being loaded.</summary>
internal sealed class LogCollector : ILogSink
{
    private readonly List<string> lines = [];

    public void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            lines.Add(entry.Message);
    }

    /// <summary>The lines since the last call.</summary>
    public List<string> Drain()
    {
        var taken = new List<string>(lines);
        lines.Clear();
        return taken;
    }
}
