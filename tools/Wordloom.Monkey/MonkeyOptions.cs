namespace Wordloom.Monkey;

/// <summary>How a monkey run plays.</summary>
public sealed record MonkeyOptions
{
    /// <summary>Events to play.</summary>
    public int Events { get; init; } = 1_000_000;

    /// <summary>Seed of every random choice; the same seed plays the same run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Events between two measurements of the memory in use (0: never).</summary>
    public int MemoryEvery { get; init; } = 50_000;

    /// <summary>Events between two progress lines (0: none).</summary>
    public int ProgressEvery { get; init; } = 100_000;

    /// <summary>Failures described in full in the report; later ones are only counted.</summary>
    public int FailuresKept { get; init; } = 20;
}
