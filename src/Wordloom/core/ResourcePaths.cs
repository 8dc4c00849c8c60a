namespace Wordloom.Core;

/// <summary>Resource paths of the content assets. Numbers are plain decimal digits.</summary>
public static class ResourcePaths
{
    public static string Language(string id) => "LanguageData/" + id;

    public static string Group(int group) => "GroupData/Group_" + PrefsKeys.Num(group);

    public static string WLLevel(string tag, int level) => "Data/" + tag + "/Level_" + PrefsKeys.Num(level);

    public static string WSLevel(string tag, int level) => "WSData/" + tag + "/Level_" + PrefsKeys.Num(level);

    /// <summary>
    /// True for a language tag that may become part of a path: one or more ASCII letters. Separators,
    /// dots and the empty tag (which would collapse "Data//Level_1" into another folder) are refused.
    /// </summary>
    public static bool IsPlainTag(string? tag) => !string.IsNullOrEmpty(tag) && tag.All(char.IsAsciiLetter);
}
