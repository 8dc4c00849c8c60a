namespace Wordloom.Support.CommandLine;

/// <summary>What was wrong with an argument, so each command can word it as its help text does.</summary>
public enum ArgumentProblemKind
{
    /// <summary>No option of that name, and no place left for a plain argument.</summary>
    Unknown,

    /// <summary>An option that takes a value came last, or (where values may not look like options) before another option.</summary>
    MissingValue,

    /// <summary>An option's value, or a plain argument, that its reader refused.</summary>
    BadValue,

    /// <summary>Fewer plain arguments than the command needs.</summary>
    MissingArgument,
}
