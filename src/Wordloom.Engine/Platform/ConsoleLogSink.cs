namespace Wordloom.Engine.Platform;

/// <summary>Writes log lines to the console (standard error by default, so they never mix with program output).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;

    /// <summary>Creates a sink over <paramref name="writer"/>, or over standard error when none is given.</summary>
    public ConsoleLogSink(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    /// <summary>Lines below this level are skipped; everything is written by default.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        if (entry.Level < MinimumLevel)
            return;
        writer.WriteLine(LogFormat.Console(entry));
    }
}
