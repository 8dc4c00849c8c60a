using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// The player's lifetime counters that nothing else in the profile keeps: words found, hints bought and
/// seconds played, shared by both languages like the coins. Each count is written the moment it happens,
/// right beside the write of what it counts.
/// </summary>
public static class Statistics
{
    public const string WordsFoundKey = "stats_words_found";
    public const string HintsUsedKey = "stats_hints_used";
    public const string SecondsPlayedKey = "stats_seconds_played";

    /// <summary>The languages whose progress the screen adds up.</summary>
    public static readonly string[] Languages = ["english", "Arabic"];

    private static IKeyValueStore Store => PersistentStore.Current;

    /// <summary>Answers and word-search words found by the player (not those a hint completed).</summary>
    public static int WordsFound => Read(WordsFoundKey);

    /// <summary>Hints and picks bought in both modes.</summary>
    public static int HintsUsed => Read(HintsUsedKey);

    /// <summary>Seconds spent in the game, menus included.</summary>
    public static int SecondsPlayed => Read(SecondsPlayedKey);

    /// <summary>Extra words accepted, as the extra-words counter has always kept them.</summary>
    public static int ExtraWords => Math.Max(0, Prefs.TotalExtraAdded);

    public static void CountWordFound() => Add(WordsFoundKey, 1);

    public static void CountHintUsed() => Add(HintsUsedKey, 1);

    public static void AddSecondsPlayed(int seconds)
    {
        if (seconds > 0)
            Add(SecondsPlayedKey, seconds);
    }

    /// <summary>
    /// Catalogue levels solved in <paramref name="mode"/>, over every language: the levels before the
    /// furthest playable one, which alternate Word Link (odd overall numbers) and word search (even).
    /// </summary>
    public static int LevelsSolved(LevelType mode)
    {
        var total = 0L;
        foreach (var tag in Languages)
        {
            var passed = Math.Max(0, Store.GetInt(PrefsKeys.LastLevelOf(tag), 1) - 1);
            total += mode == LevelType.WordLink ? (passed + 1) / 2 : passed / 2;
        }
        return (int)Math.Min(total, int.MaxValue);
    }

    // A damaged or hand-edited profile may hold a negative count; the screen shows 0, never less.
    private static int Read(string key) => Math.Max(0, Store.GetInt(key, 0));

    // Saturates instead of wrapping to a negative count after two billion.
    private static void Add(string key, int amount) => Store.SetInt(key, (int)Math.Min(int.MaxValue, (long)Read(key) + amount));
}
