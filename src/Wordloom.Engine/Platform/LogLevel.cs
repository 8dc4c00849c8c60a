namespace Wordloom.Engine.Platform;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Detail that helps while developing.</summary>
    Debug,

    /// <summary>Normal events worth keeping.</summary>
    Info,

    /// <summary>Something unexpected that the game worked around.</summary>
    Warning,

    /// <summary>Something failed; a step did not happen.</summary>
    Error,
}
