using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// Looks over the profile once at start-up and repairs what the game could not play with: a language it
/// does not know, a coin balance below zero or so large that earning more would overflow it, switches
/// that are neither on nor off, progression counters outside the catalogue or disagreeing with each
/// other, and numbers stored as text. Every repair is logged with what was found. Values within the
/// ranges the game plays with, and agreeing with each other, are never changed.
/// </summary>
public static partial class ProfileSanitiser
{
    /// <summary>The languages the game offers; the first is the default.</summary>
    public static readonly IReadOnlyList<string> Languages = ["english", "Arabic"];

    /// <summary>The largest coin balance kept: far beyond any earned one, far enough below the 32-bit limit that earning never overflows it.</summary>
    public const int MaxCoins = 999_999_999;

    /// <summary>The largest count kept (spins, extra words): the same margin as the coins.</summary>
    public const int MaxCount = 999_999_999;

    /// <summary>The most elements a saved word list may claim; a level has a few dozen words at most.</summary>
    public const int MaxListLength = 1000;

    /// <summary>Checks the live profile against the catalogue that ships; returns the repairs made.</summary>
    public static IReadOnlyList<ProfileRepair> Run() => Run(PersistentStore.Current, CountWholeCatalogue());

    /// <summary>
    /// Checks <paramref name="store"/> for a catalogue of <paramref name="groups"/> groups (0 when none could
    /// be found: the progression is then left alone). Returns the repairs made, each also logged.
    /// </summary>
    public static IReadOnlyList<ProfileRepair> Run(IKeyValueStore store, int groups)
    {
        ArgumentNullException.ThrowIfNull(store);
        var repairs = new ProfileRepairs(store);
        RepairLanguage(repairs);
        RepairShared(repairs);
        if (groups < 1)
        {
            Log.Warning("Profile check: no group catalogue was found, so the progression is not checked.");
        }
        else
        {
            foreach (var tag in Languages)
            {
                RepairProgress(repairs, tag, groups);
                RepairLevelSaves(repairs, tag, groups);
            }
            RepairExtraWords(repairs, groups);
        }
        if (repairs.Made.Count > 0)
            Log.Warning($"Profile check: {repairs.Made.Count} value(s) repaired.");
        return repairs.Made;
    }

    /// <summary>
    /// The groups the progression may be checked against: <see cref="CountGroups"/>, or 0 when a group
    /// is missing before later ones (content that could not be installed or loaded whole). The profile
    /// must never be cut down to the part of a catalogue that happened to be readable.
    /// </summary>
    public static int CountWholeCatalogue()
    {
        var groups = CountGroups();
        for (var later = groups + 2; later <= Const.TOTAL_GROUP; later++)
        {
            if (!Resources.Exists(ResourcePaths.Group(later)))
                continue;
            Log.Warning($"Profile check: group {groups + 1} of the catalogue is missing while group {later} is there; the content is incomplete, so the progression is left as it is.");
            return 0;
        }
        return groups;
    }

    /// <summary>
    /// How many group catalogues ship: Group_1, Group_2, … up to the first one missing. The count is taken
    /// once per content generation: the full catalogue would otherwise cost hundreds of file lookups on
    /// every level opening and every visit to the group screen.
    /// </summary>
    public static int CountGroups()
    {
        if (shippedGroups is { } known && known.Generation == Resources.Generation)
            return known.Count;
        var n = 0;
        while (n < Const.TOTAL_GROUP && Resources.Exists(ResourcePaths.Group(n + 1)))
            n++;
        shippedGroups = (Resources.Generation, n);
        return n;
    }

    private static (int Generation, int Count)? shippedGroups;

    /// <summary>Forgets the counted catalogue, as a new process has counted nothing.</summary>
    internal static void ResetShared() => shippedGroups = null;

    private static void RepairLanguage(ProfileRepairs r)
    {
        var key = PrefsKeys.Language;
        // An absent language is the first start: the home screen asks for one.
        if (!r.Store.HasKey(key))
            return;
        const string noText = "\u0000";
        var tag = r.Store.GetString(key, noText);
        if (tag == noText)
            r.FixText(key, Languages[0], "the language", "held a number");
        else if (!Languages.Contains(tag))
            r.FixText(key, Languages[0], "the language", $"held \"{ProfileRepairs.Shown(tag)}\", which is not a language the game offers");
    }

    private static void RepairShared(ProfileRepairs r)
    {
        r.Clamp(PrefsKeys.Coins, 100, 0, MaxCoins, "the coin balance");
        r.Clamp(PrefsKeys.SpinNum, 0, 0, MaxCount, "the bonus-wheel spins");
        r.Clamp(PrefsKeys.ExtraProgress, 0, 0, MaxCount, "the extra-words progress");
        r.Clamp(PrefsKeys.TotalExtraAdded, 0, 0, MaxCount, "the extra words found");
        foreach (var (key, what) in new[] { (PrefsKeys.Music, "the music switch"), (PrefsKeys.Sound, "the sound switch") })
        {
            var value = r.ReadInt(key, 1, what);
            if (value is not (0 or 1))
                r.Fix(key, 1, what, $"held {value}, neither on (1) nor off (0)");
        }
    }

    // A saved word list claims its length in a count key; a damaged count would make the game read (and
    // allocate) millions of entries, so it is brought back to the entries that are really there.
    private static void RepairExtraWords(ProfileRepairs r, int groups)
    {
        for (var level = 1; level <= groups * Const.PUZZLE_IN_GROUP; level++)
        {
            var list = PrefsKeys.ExtraWords(level);
            var key = PrefsKeys.ArrayCount(list);
            var count = r.ReadInt(key, 0, "the extra words of a level");
            if (count >= 0 && count <= MaxListLength)
                continue;
            var present = 0;
            while (present < MaxListLength && r.Store.HasKey(PrefsKeys.ArrayElement(list, present)))
                present++;
            r.Fix(key, present, "the extra words of a level", $"claimed {count} words");
        }
    }
}
