namespace Wordloom.KillTest;

/// <summary>How a kill test runs.</summary>
public sealed record KillTestOptions
{
    /// <summary>
    /// The script every run plays: the bonus wheel when a spin waits, then to the furthest level and
    /// level after level, each with a hint bought.
    /// </summary>
    public const string DefaultScript = """
        spin
        continue
        repeat 100
          hint
          solve
          next
        end
        """;

    /// <summary>Kills to make.</summary>
    public int Kills { get; init; } = 200;

    /// <summary>Seed of the moments chosen for the kills.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The game's built Wordloom.dll; by default the one built beside this tool.</summary>
    public string GameDll { get; init; } = Path.Combine(AppContext.BaseDirectory, "Wordloom.dll");

    /// <summary>The script text each run plays.</summary>
    public string Script { get; init; } = DefaultScript;

    /// <summary>Extra arguments of every run.</summary>
    public IReadOnlyList<string> GameArguments { get; init; } = ["--language", "english", "--ads", "fill"];

    /// <summary>A kill waits for at most this many output lines (a run of many levels prints thousands).</summary>
    public int MaxLinesBeforeKill { get; init; } = 3000;

    /// <summary>The longest a run may take before it counts as hung.</summary>
    public TimeSpan RunTimeout { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>Where the profile and the runs' folders go; a new temporary folder when null.</summary>
    public string? WorkFolder { get; init; }

    /// <summary>Keep the work folder afterwards (it is deleted when every kill passed, unless this is set).</summary>
    public bool KeepWorkFolder { get; init; }
}
