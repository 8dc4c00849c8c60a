namespace Wordloom.Core;

/// <summary>Resource paths of the content assets. Numbers are plain decimal digits.</summary>
public static class ResourcePaths
{
    // Every asset of the game is named here before it is read: its generated readers are in place by then.
    static ResourcePaths() => Engine.Content.AssetReaders.Add(() => AssetJsonContext.Default);

    public static string Language(string id) => "LanguageData/" + id;

    public static string Group(int group) => "GroupData/Group_" + PrefsKeys.Num(group);

    public static string WLLevel(string tag, int level) => "Data/" + tag + "/Level_" + PrefsKeys.Num(level);

    public static string WSLevel(string tag, int level) => "WSData/" + tag + "/Level_" + PrefsKeys.Num(level);

    /// <summary>Puzzle <paramref name="number"/> of the daily pool, a Word Link level asset of its own.</summary>
    public static string DailyLevel(string tag, int number) => "Daily/" + tag + "/Level_" + PrefsKeys.Num(number);

    /// <summary>The word meanings of a language.</summary>
    public static string Meanings(string tag) => "Meanings/" + tag;

    /// <summary>The words that word-search filler letters must never spell, in language <paramref name="tag"/>.</summary>
    public static string Blocklist(string tag) => "Blocklist/" + tag;

    /// <summary>
    /// True for a language tag that may become part of a path: a plain identifier, that is an ASCII
    /// letter followed by ASCII letters, digits or '_'. Separators, dots, spaces and the empty tag
    /// (a profile that never chose a language) are refused, so a damaged profile value can never
    /// point a loader at another folder.
    /// </summary>
    public static bool IsPlainTag(string? tag)
    {
        if (string.IsNullOrEmpty(tag) || !char.IsAsciiLetter(tag[0]))
            return false;
        foreach (var c in tag)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                return false;
        }
        return true;
    }
}
