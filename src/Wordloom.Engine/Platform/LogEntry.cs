namespace Wordloom.Engine.Platform;

/// <summary>One line written to the log.</summary>
/// <param name="Level">How severe the line is.</param>
/// <param name="Message">The text exactly as the caller gave it.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
