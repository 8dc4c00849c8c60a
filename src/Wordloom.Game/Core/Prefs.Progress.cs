/*
 * Keeps the player's position and progress per language as plain integers in the profile store.
 * Each access builds its key through PrefsKeys from the stored language tag, so a language switch
 * moves every counter here to another set of entries at once. Positions start at 1, group progress
 * and the magnet flag at 0, and setters store values unchecked.
 */
namespace Wordloom.Core;

// Progression counters; all per language.
public static partial class Prefs
{
    public static int CurrentGroup
    {
        get => Store.GetInt(PrefsKeys.CurrentGroup, 1);
        set => Store.SetInt(PrefsKeys.CurrentGroup, value);
    }

    public static int UnlockedGroup
    {
        get => Store.GetInt(PrefsKeys.UnlockedGroup, 1);
        set => Store.SetInt(PrefsKeys.UnlockedGroup, value);
    }

    public static int CurrentLevel
    {
        get => Store.GetInt(PrefsKeys.CurrentLevel, 1);
        set => Store.SetInt(PrefsKeys.CurrentLevel, value);
    }

    public static int CurrentLevelWL
    {
        get => Store.GetInt(PrefsKeys.CurrentLevelWL, 1);
        set => Store.SetInt(PrefsKeys.CurrentLevelWL, value);
    }

    public static int CurrentLevelWS
    {
        get => Store.GetInt(PrefsKeys.CurrentLevelWS, 1);
        set => Store.SetInt(PrefsKeys.CurrentLevelWS, value);
    }

    /// <summary>
    /// IsLastLevel compares this together with UnlockedGroup: with group 2, level 3 unlocked,
    /// playing level 3 of group 1 is not the furthest.
    /// </summary>
    public static int UnlockedLevel
    {
        get => Store.GetInt(PrefsKeys.UnlockedLevel, 1);
        set => Store.SetInt(PrefsKeys.UnlockedLevel, value);
    }

    public static int LastLevel
    {
        get => Store.GetInt(PrefsKeys.LastLevel, 1);
        set => Store.SetInt(PrefsKeys.LastLevel, value);
    }

    /// <summary>Magnet flag of the word-search level that <see cref="CurrentLevelWS"/> names at this moment.</summary>
    public static int MagnetUse
    {
        // Reads CurrentLevelWS first to form the key, so changing that level beforehand addresses
        // another level's flag.
        get => Store.GetInt(PrefsKeys.WSGameMagnetUse(CurrentLevelWS), 0);
        set => Store.SetInt(PrefsKeys.WSGameMagnetUse(CurrentLevelWS), value);
    }

    public static int GetGroupProgress(int group)
    {
        // Spells the key on the stack to spare a string per read; "english" and group 12 take 23
        // characters. A key over 128 falls back to the string form.
        Span<char> key = stackalloc char[128];
        return PrefsKeys.TryWriteGroupProgress(key, PrefsKeys.Tag, group, out var length)
            ? Store.GetInt(key[..length], 0)
            : Store.GetInt(PrefsKeys.GroupProgress(group), 0);
    }

    /// <summary>
    /// Writes under the string key, which must stay identical to the one GetGroupProgress spells.
    /// </summary>
    public static void SetGroupProgress(int group, int Progress) =>
        Store.SetInt(PrefsKeys.GroupProgress(group), Progress);

    /// <summary>True when the level being played is the furthest playable one.</summary>
    public static bool IsLastLevel() => CurrentGroup == UnlockedGroup && CurrentLevel == UnlockedLevel;
}
