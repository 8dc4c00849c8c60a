using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.WordLink;

namespace Wordloom.Core;

/// <summary>
/// Which daily puzzle a local date plays, and the Word Link level numbers the daily puzzles use while
/// one is open. Every player on the same local date gets the same puzzle: the pool is walked in order
/// from a fixed first day, one puzzle a day.
/// </summary>
/// <remarks>
/// A daily puzzle plays in the Word Link scene as level <see cref="LevelBase"/> + its pool number, so its
/// saved board, wheel order and extra words live under keys of their own, far from every catalogue level.
/// </remarks>
public static class DailyPuzzle
{
    /// <summary>Added to a pool number to make the level number the Word Link scene plays.</summary>
    public const int LevelBase = 100_000;

    /// <summary>The day that plays pool puzzle 1.</summary>
    public static readonly DateTime FirstDay = new(2025, 1, 1);

    private static readonly Dictionary<string, int> poolSizes = new(StringComparer.Ordinal);

    // The puzzle chosen on the daily screen, until the Word Link scene that plays it is built; then that
    // scene and the puzzle. Tied to the scene object, a choice never outlives the level it opened.
    private static int? pending;
    private static int pendingAtLoad;
    private static (Scene Scene, int Level)? bound;

    /// <summary>The daily level the loaded Word Link scene plays; null for a catalogue level.</summary>
    public static int? OpenLevel =>
        bound is { } b && b.Scene == SceneManager.ActiveScene && !b.Scene.IsUnloaded ? b.Level : null;

    /// <summary>The Word Link level the scene plays: the open daily puzzle, else the profile's current level.</summary>
    public static int PlayedLevelWL => OpenLevel ?? Prefs.CurrentLevelWL;

    /// <summary>Whether <paramref name="level"/> is a daily puzzle's level number.</summary>
    public static bool IsDailyLevel(int level) => level > LevelBase;

    /// <summary>The pool number (from 1) of the puzzle of <paramref name="date"/>; 0 when the language has no pool.</summary>
    public static int NumberFor(string tag, DateTime date)
    {
        var size = PoolSize(tag);
        if (size == 0)
            return 0;
        var days = (date.Date - FirstDay).Days;
        return (((days % size) + size) % size) + 1;
    }

    /// <summary>How many puzzles the pool of <paramref name="tag"/> holds, counted once per run.</summary>
    public static int PoolSize(string tag)
    {
        if (!ResourcePaths.IsPlainTag(tag))
            return 0;
        if (poolSizes.TryGetValue(tag, out var size))
            return size;
        while (Resources.Exists(ResourcePaths.DailyLevel(tag, size + 1)))
            size++;
        if (size == 0)
            Log.Warning($"No daily puzzles under \"Daily/{tag}\": the daily puzzle cannot be played in this language.");
        poolSizes[tag] = size;
        return size;
    }

    /// <summary>Marks the puzzle of <paramref name="date"/> as the one the Word Link scene opens next; false when there is none.</summary>
    public static bool Open(DateTime date)
    {
        var number = NumberFor(PrefsKeys.Tag, date);
        pending = number == 0 ? null : LevelBase + number;
        pendingAtLoad = SceneManager.LoadCount;
        OpenDate = date.Date;
        return pending != null;
    }

    /// <summary>
    /// Called by the Word Link scene as it is built: it plays the puzzle just chosen, if one was, and only
    /// when it is the very next scene loaded after the choice (the count moves on once it is built).
    /// </summary>
    public static void BindTo(Scene scene)
    {
        bound = pending is int level && SceneManager.LoadCount == pendingAtLoad ? (scene, level) : null;
        pending = null;
    }

    /// <summary>The local date whose puzzle is open.</summary>
    public static DateTime OpenDate { get; private set; }

    /// <summary>Back to catalogue levels (leaving the daily puzzle).</summary>
    public static void Leave()
    {
        bound = null;
        pending = null;
    }

    /// <summary>The asset of daily level <paramref name="level"/> in the stored language; null (logged) when it is missing or broken.</summary>
    public static WLData? Load(int level)
    {
        var tag = PrefsKeys.Tag;
        var path = ResourcePaths.DailyLevel(tag, level - LevelBase);
        var data = ResourcePaths.IsPlainTag(tag) ? Resources.Load<WLData>(path) : null;
        if (data == null)
        {
            Log.Error($"Content error: no daily puzzle at \"{path}\".");
            ContentProblems.Report(path, "the daily puzzle is missing or cannot be read");
            return null;
        }
        data.word ??= "";
        data.answers ??= "";
        data.validWords ??= "";
        return data;
    }

    /// <summary>Forgets the counted pools and the open puzzle (tests change the content root).</summary>
    public static void Reset()
    {
        poolSizes.Clear();
        Leave();
        pendingAtLoad = 0;
        OpenDate = default;
    }
}
