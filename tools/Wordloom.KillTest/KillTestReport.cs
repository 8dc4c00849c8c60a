namespace Wordloom.KillTest;

/// <summary>What a kill test found.</summary>
public sealed class KillTestReport
{
    /// <summary>Kills made (a run that ended by itself is not one).</summary>
    public int Kills { get; set; }

    /// <summary>Kills after which the profile opened, passed the integrity check and held every acknowledged write.</summary>
    public int Passed { get; set; }

    /// <summary>Runs that reached the end of their script before the kill came; their profile was checked as well.</summary>
    public int CompletedRuns { get; set; }

    /// <summary>Kills that came before the run printed anything (start-up, profile open).</summary>
    public int KillsDuringStartUp { get; set; }

    /// <summary>Writes acknowledged over all runs.</summary>
    public long AcknowledgedWrites { get; set; }

    /// <summary>Key comparisons made over all checks.</summary>
    public long KeysChecked { get; set; }

    /// <summary>Kills that cut a transaction announced but not yet acknowledged, and how many of those the profile held whole.</summary>
    public int WritesInFlight { get; set; }

    public int WritesInFlightHeld { get; set; }

    /// <summary>Kills in the first moments of a new profile that left an empty file (started afresh, nothing lost).</summary>
    public int EmptyFilesKeptAside { get; set; }

    /// <summary>
    /// Repairs the game's start-up check made to a profile a kill left (by message): a kill between the
    /// win dialog's writes leaves its counters half advanced, which the next start completes.
    /// </summary>
    public Dictionary<string, int> Repairs { get; } = new(StringComparer.Ordinal);

    /// <summary>Kills by the window they were aimed at (start-up, a solved level, a payment, any line).</summary>
    public SortedDictionary<string, int> KillsByWindow { get; } = new(StringComparer.Ordinal);

    /// <summary>Kills that came while a bonus-wheel spin was taken and not yet paid.</summary>
    public int KillsMidSpin { get; set; }

    /// <summary>Transactions held against the economy, and among them solved levels and aids bought.</summary>
    public long Transactions { get; set; }

    public long LevelsSolved { get; set; }

    public long AidsBought { get; set; }

    /// <summary>What went wrong, one line per failure.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Wall-clock time of the whole test.</summary>
    public TimeSpan Elapsed { get; set; }

    /// <summary>True when every kill and every completed run passed.</summary>
    public bool AllPassed => Failures.Count == 0 && Passed == Kills;

    /// <summary>The figures in a few lines.</summary>
    public string Summary() =>
        $"{Passed}/{Kills} kills passed (profile opens, integrity_check ok, every acknowledged write held); "
        + $"{CompletedRuns} runs finished their script before a kill and passed the same check.\n"
        + $"{AcknowledgedWrites} acknowledged writes, {KeysChecked} key checks, {KillsDuringStartUp} kills during start-up, "
        + $"{WritesInFlight} kills with a transaction in flight ({WritesInFlightHeld} of them already whole in the profile), "
        + $"{EmptyFilesKeptAside} empty new profiles started afresh; {Repairs.Values.Sum()} start-up repairs; {Failures.Count} failures; {Elapsed.TotalSeconds:0.0} s.\n"
        + $"Economy: {Transactions} transactions added up, {LevelsSolved} levels solved with their reward, {AidsBought} aids bought with what they bought.\n"
        + $"Kills by window: {string.Join(", ", KillsByWindow.Select(w => $"{w.Key} {w.Value}"))}; {KillsMidSpin} came with a spin under way."
        + string.Concat(Repairs.Select(r => $"\n  repaired {r.Value} x: {r.Key}"));
}
