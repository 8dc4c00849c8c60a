using Wordloom.Engine.Platform;

namespace Wordloom.Core;

// List-valued entries: string arrays (one key per element) and '|'-joined lists (one key).
public static partial class Prefs
{
    private const char ListSeparator = '|';

    /// <summary>
    /// Writes the count, then every element in index order. Elements of an earlier, longer array
    /// stay in the store; the count keeps them from being read again.
    /// </summary>
    public static void SetStringArray(string key, string[] data)
    {
        Store.SetInt(PrefsKeys.ArrayCount(key), data.Length);
        for (var i = 0; i < data.Length; i++)
            Store.SetString(PrefsKeys.ArrayElement(key, i), data[i]);
    }

    public static string[] GetStringArray(string key)
    {
        // A damaged negative count reads as an empty array rather than failing the allocation.
        var count = Math.Max(0, Store.GetInt(PrefsKeys.ArrayCount(key), 0));
        var result = new string[count];
        for (var i = 0; i < count; i++)
            result[i] = Store.GetString(PrefsKeys.ArrayElement(key, i));
        return result;
    }

    public static string[] GetExtraWords(int level) => GetStringArray(PrefsKeys.ExtraWords(level));

    public static void SetExtraWords(int level, string[] extraWords) =>
        SetStringArray(PrefsKeys.ExtraWords(level), extraWords);

    /// <summary>Writes a string array under keys its caller keeps, as <see cref="SetStringArray"/> does, without making keys or a copy.</summary>
    public static void SetStringArray(StringArrayKeys keys, IReadOnlyList<string> data)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(data);
        Store.SetInt(keys.Count, data.Count);
        for (var i = 0; i < data.Count; i++)
            Store.SetString(keys.Element(i), data[i]);
    }

    /// <summary>
    /// The saved letter order of a level's wheel. A stored piece that is not a decimal integer means
    /// the entry is damaged; the order is then treated as never saved, so the wheel starts afresh.
    /// </summary>
    public static List<int> GetPanWordIndexes(int level)
    {
        var key = PrefsKeys.PanWordIndexes(level);
        var text = Store.GetString(key);
        try
        {
            return Utils.BuildListFromString<int>(text, ListSeparator);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning($"Profile entry \"{key}\" is damaged (\"{text}\"); the letter order is ignored.");
            return [];
        }
    }

    public static void SetPanWordIndexes(int level, int[] indexes) =>
        SetJoined(PrefsKeys.PanWordIndexes(level), indexes);

    public static string[] GetWLLevelProgress(int level) => GetJoined(PrefsKeys.WLLevelProgress(level));

    public static void SetWLLevelProgress(int level, string[] data) =>
        SetJoined(PrefsKeys.WLLevelProgress(level), data);

    public static string[] GetWSGameProgress(int level) => GetJoined(PrefsKeys.WSGameProgress(level));

    public static void SetWSGameProgress(int level, string[] data) =>
        SetJoined(PrefsKeys.WSGameProgress(level), data);

    public static string[] GetWSGameWordFound(int level) => GetJoined(PrefsKeys.WSGameWordFound(level));

    public static void SetWSGameWordFound(int level, string[] data) =>
        SetJoined(PrefsKeys.WSGameWordFound(level), data);

    private static void SetJoined<T>(string key, T[] data) =>
        Store.SetString(key, Utils.BuildStringFromCollection(data, ListSeparator));

    private static string[] GetJoined(string key) =>
        [.. Utils.BuildListFromString<string>(Store.GetString(key), ListSeparator)];
}
