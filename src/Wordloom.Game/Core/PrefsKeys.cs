using System.Globalization;
using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// Builds every profile key. The keys are the saved profile's format: a profile written by one
/// build must read the same in every later build, so each string here stays letter for letter,
/// including the odd ones (tag first in the group keys, capital L in "unlocked_Level", no
/// underscore before the tag in "CurrentLevelWL"/"CurrentLevelWS").
/// </summary>
public static class PrefsKeys
{
    public const string Coins = "Coins";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string SpinNum = "SpinNum";
    public const string Language = "Language";
    public const string ExtraProgress = "extra_progress";
    public const string TotalExtraAdded = "total_extra_added";
    public const string LastGiftTime = "LastGiftTime";
    public const string WSCurrentLevel = "current_level";

    /// <summary>The day the last daily gift was granted (stored date form, at 00:00): a clock set back before it grants nothing.</summary>
    public const string LastGiftGranted = "LastGiftGranted";

    /// <summary>1 while a bought pick waits for its letter.</summary>
    public const string PickBoxArmed = "PickBoxArmed";

    /// <summary>1 from the moment a bonus-wheel spin is spent until its sector is paid.</summary>
    public const string SpinInProgress = "SpinInProgress";

    /// <summary>
    /// The language tag: the raw stored "Language" (empty when never written), read anew at every
    /// call so that switching the language switches every per-language key at once.
    /// </summary>
    public static string Tag => PersistentStore.Current.GetString(Language);

    public static string CurrentGroup => currentGroup.For(Tag);

    public static string UnlockedGroup => unlockedGroup.For(Tag);

    public static string GroupProgress(int group) => GroupProgressOf(Tag, group);

    public static string CurrentLevel => currentLevel.For(Tag);

    public static string CurrentLevelWL => currentLevelWL.For(Tag);

    public static string CurrentLevelWS => currentLevelWS.For(Tag);

    public static string UnlockedLevel => unlockedLevel.For(Tag);

    public static string LastLevel => lastLevel.For(Tag);

    public static string ExtraWords(int level) => "extra_words_" + Num(level);

    public static string PanWordIndexes(int level) => panWordIndexes.For(Tag, level);

    public static string WLLevelProgress(int level) => wlLevelProgress.For(Tag, level);

    public static string WSGameProgress(int level) => wsGameProgress.For(Tag, level);

    public static string WSGameWordFound(int level) => wsGameWordFound.For(Tag, level);

    public static string WSGameMagnetUse(int level) => wsGameMagnetUse.For(Tag, level);

    // The current language's keys, made once per language and level rather than at every read.
    private static readonly KeyCache currentGroup = new(static (tag, _) => CurrentGroupOf(tag));
    private static readonly KeyCache unlockedGroup = new(static (tag, _) => UnlockedGroupOf(tag));
    private static readonly KeyCache currentLevel = new(static (tag, _) => CurrentLevelOf(tag));
    private static readonly KeyCache currentLevelWL = new(static (tag, _) => CurrentLevelWLOf(tag));
    private static readonly KeyCache currentLevelWS = new(static (tag, _) => CurrentLevelWSOf(tag));
    private static readonly KeyCache unlockedLevel = new(static (tag, _) => UnlockedLevelOf(tag));
    private static readonly KeyCache lastLevel = new(static (tag, _) => LastLevelOf(tag));
    private static readonly KeyCache panWordIndexes = new(static (tag, level) => "pan_word_indexes_v2_" + tag + Num(level));
    private static readonly KeyCache wlLevelProgress = new(static (tag, level) => "WLLevelProgress_" + tag + Num(level));
    private static readonly KeyCache wsGameProgress = new(static (tag, level) => "WSGameProgress_" + tag + Num(level));
    private static readonly KeyCache wsGameWordFound = new(static (tag, level) => "WSGameWordFound_" + tag + Num(level));
    private static readonly KeyCache wsGameMagnetUse = new(static (tag, level) => tag + "WSGameMagnetUse_" + Num(level));

    // The progression keys of a given tag: the profile repair looks at every language, not only the current one.

    public static string CurrentGroupOf(string tag) => tag + "current_group";

    public static string UnlockedGroupOf(string tag) => tag + "unlocked_group";

    public static string GroupProgressOf(string tag, int group) => tag + GroupProgressPart + Num(group);

    /// <summary>
    /// Spells <see cref="GroupProgressOf"/> into <paramref name="into"/>, for the group map, which reads a
    /// group's progress for every card that scrolls into view; false when it does not fit.
    /// </summary>
    internal static bool TryWriteGroupProgress(Span<char> into, string tag, int group, out int written)
    {
        // Piece by piece: an interpolated write with a culture boxes the number.
        written = 0;
        if (into.Length < tag.Length + GroupProgressPart.Length)
            return false;
        tag.CopyTo(into);
        GroupProgressPart.CopyTo(into[tag.Length..]);
        var head = tag.Length + GroupProgressPart.Length;
        if (!group.TryFormat(into[head..], out var digits, default, CultureInfo.InvariantCulture))
            return false;
        written = head + digits;
        return true;
    }

    private const string GroupProgressPart = "GroupProgress_";

    public static string CurrentLevelOf(string tag) => "CurrentLevel_" + tag;

    public static string CurrentLevelWLOf(string tag) => "CurrentLevelWL" + tag;

    public static string CurrentLevelWSOf(string tag) => "CurrentLevelWS" + tag;

    public static string UnlockedLevelOf(string tag) => "unlocked_Level" + tag;

    public static string LastLevelOf(string tag) => "LastLevel_" + tag;

    public static string ArrayCount(string key) => "Count_" + key;

    public static string ArrayElement(string key, int index) => Num(index) + key;

    // Invariant digits: a culture with another minus sign must not change the keys.
    internal static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
