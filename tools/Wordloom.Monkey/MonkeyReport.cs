using System.Globalization;
using System.Text;

namespace Wordloom.Monkey;

/// <summary>What a monkey run did and found.</summary>
public sealed class MonkeyReport
{
    /// <summary>Events played.</summary>
    public long Events { get; set; }

    /// <summary>Frames stepped.</summary>
    public long Frames { get; set; }

    /// <summary>Game time played, in seconds.</summary>
    public double GameSeconds { get; set; }

    /// <summary>Failures: exceptions that escaped and broken invariants.</summary>
    public long FailureCount { get; set; }

    /// <summary>The first failures, in full.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>How often each kind of event was played.</summary>
    public SortedDictionary<string, long> Actions { get; } = new(StringComparer.Ordinal);

    /// <summary>Scenes loaded, by scene number.</summary>
    public SortedDictionary<int, long> SceneLoads { get; } = [];

    /// <summary>Frames stepped in each scene, and the time they took (stopwatch ticks).</summary>
    public SortedDictionary<int, long> FramesIn { get; } = [];

    public SortedDictionary<int, long> FrameTicks { get; } = [];

    /// <summary>Levels whose win dialog opened.</summary>
    public long LevelsWon { get; set; }

    /// <summary>The furthest overall level reached in each language.</summary>
    public SortedDictionary<string, int> FurthestLevel { get; } = new(StringComparer.Ordinal);

    /// <summary>Times the game quit (the back key on the home screen) and was started again.</summary>
    public long Relaunches { get; set; }

    /// <summary>Links the game asked to open (every one checked: http or https, no shell).</summary>
    public long LinksOpened { get; set; }

    /// <summary>Error lines the game logged, by message.</summary>
    public Dictionary<string, long> LoggedErrors { get; } = new(StringComparer.Ordinal);

    /// <summary>Memory in use after a full collection, sampled along the run (bytes).</summary>
    public List<(long Event, long Bytes)> Memory { get; } = [];

    /// <summary>Wall-clock time of the run.</summary>
    public TimeSpan Elapsed { get; set; }

    /// <summary>True when nothing failed.</summary>
    public bool Passed => FailureCount == 0;

    /// <summary>
    /// A digest of the profile at the end of the run: every key with its value. Two runs with the same
    /// seed and options end with the same digest, so a failure can be replayed from its seed.
    /// </summary>
    public string ProfileDigest { get; set; } = "";

    /// <summary>
    /// Whether the memory in use stayed flat: the last sample no more than 32 MB above the first one
    /// taken after warming up (the second sample), when there are enough samples to tell.
    /// </summary>
    public bool? MemoryFlat => Memory.Count < 3 ? null : Memory[^1].Bytes <= Memory[1].Bytes + (32L << 20);

    /// <summary>The figures as a few lines of text.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"{Events:N0} events, {Frames:N0} frames, {GameSeconds / 3600:0.0} h of game time in {Elapsed.TotalMinutes:0.0} min; {FailureCount} failures.");
        text.AppendLine(c, $"Levels won: {LevelsWon}; furthest level: {string.Join(", ", FurthestLevel.Select(p => $"{p.Key} {p.Value}"))}; relaunches: {Relaunches}; links opened: {LinksOpened}.");
        text.AppendLine(c, $"Scene loads: {string.Join(", ", SceneLoads.Select(p => $"{p.Key}: {p.Value:N0}"))}.");
        text.AppendLine(c, $"Frames by scene: {string.Join(", ", FramesIn.Select(p => $"{p.Key}: {p.Value:N0} at {FrameTicks[p.Key] * 1000.0 / System.Diagnostics.Stopwatch.Frequency / p.Value:0.00} ms"))}.");
        text.AppendLine(c, $"Events: {string.Join(", ", Actions.Select(p => $"{p.Key} {p.Value:N0}"))}.");
        text.AppendLine(c, $"Profile at the end: {ProfileDigest[..Math.Min(16, ProfileDigest.Length)]} (the same seed ends with the same).");
        if (Memory.Count > 0)
        {
            var samples = string.Join(" ", Memory.Select(m => (m.Bytes / 1048576.0).ToString("0.0", c)));
            var verdict = MemoryFlat switch { true => " - flat.", false => " - GROWING.", null => "." };
            text.Append("Memory (MB after a full collection): ").Append(samples).AppendLine(verdict);
        }
        if (LoggedErrors.Count > 0)
        {
            text.AppendLine("Error lines logged:");
            foreach (var (message, count) in LoggedErrors.OrderByDescending(p => p.Value).Take(10))
                text.Append(c, $"  {count,8:N0} x ").AppendLine(message);
        }
        foreach (var failure in Failures)
            text.Append("FAILURE ").AppendLine(failure);
        return text.ToString();
    }
}
