using Wordloom.Core;
using Wordloom.Engine.Ads;

namespace Wordloom.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>The profile file to use instead of the one in the user's data folder.</summary>
    public string? ProfilePath { get; init; }

    /// <summary>A language identifier to switch to before the first screen.</summary>
    public string? Language { get; init; }

    /// <summary>A level to open directly, instead of the home screen.</summary>
    public (LevelType Mode, int Number)? Level { get; init; }

    /// <summary>How the simulated ad network answers.</summary>
    public AdFill? Ads { get; init; }

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>A script of steps for a headless run.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Start from a fresh profile (after asking, keeping a backup).</summary>
    public bool ResetProfile { get; init; }

    /// <summary>Answer yes to the reset question (for scripts).</summary>
    public bool AssumeYes { get; init; }
}
