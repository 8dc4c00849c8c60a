using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.WordLink;

namespace Wordloom.Core;

// Loading of level content by resource path. A missing or broken asset yields null and a
// "Content error" line naming the path; it never throws into the screen that asked.
public static partial class Utils
{
    /// <summary>The catalogue of <paramref name="group"/>; the same for every language.</summary>
    public static GameData? LoadGroupData(int group)
    {
        var path = ResourcePaths.Group(group);
        var data = LoadAsset<GameData>(path);
        return data != null && IsUsable(path, data.FindShapeProblem()) ? data : null;
    }

    /// <summary>Word Link level <paramref name="level"/> in the language stored at this moment.</summary>
    public static WLData? LoadWLData(int level)
    {
        var tag = PrefsKeys.Tag;
        if (!CheckTag(tag, $"Word Link level {level}"))
            return null;
        var data = LoadAsset<WLData>(ResourcePaths.WLLevel(tag, level));
        if (data == null)
            return null;
        // An explicit null in the asset reads like an empty field: no letters, no words.
        data.word ??= "";
        data.answers ??= "";
        data.validWords ??= "";
        return data;
    }

    /// <summary>
    /// The asset for the language <paramref name="language"/> under "LanguageData/", through the same
    /// identifier check as the level assets (the identifier comes from the profile too).
    /// </summary>
    internal static T? LoadLanguageAsset<T>(string language) where T : class =>
        CheckTag(language, "the interface texts") ? LoadAsset<T>(ResourcePaths.Language(language)) : null;

    private static T? LoadAsset<T>(string path) where T : class
    {
        var asset = Resources.Load<T>(path);
        if (asset != null)
            return asset;
        // The engine already logged why an existing asset could not be read; this line names what
        // the game was after, so a missing file and a broken one both leave a clear trace.
        var exists = Resources.Exists(path);
        Log.Error(exists
            ? $"Content error: the asset at \"{path}\" could not be read as {typeof(T).Name}."
            : $"Content error: no {typeof(T).Name} asset at \"{path}\".");
        ContentProblems.Report(path, exists ? "it could not be read" : "it is missing");
        return null;
    }

    private static bool IsUsable(string path, string? problem)
    {
        if (problem == null)
            return true;
        Log.Error($"Content error: \"{path}\": {problem}.");
        ContentProblems.Report(path, problem);
        return false;
    }

    // The tag comes from the profile and becomes part of a path: a damaged value must not reach
    // another folder, so anything but a plain identifier loads nothing.
    private static bool CheckTag(string? tag, string what)
    {
        if (ResourcePaths.IsPlainTag(tag))
            return true;
        Log.Error($"Content error: language tag \"{LogSafe(tag)}\" is not a plain identifier "
            + $"(an ASCII letter, then letters, digits or '_'); {what} is not loaded.");
        ContentProblems.Report(what, $"the language \"{LogSafe(tag)}\" is not one the game can load");
        return false;
    }

    // A damaged tag may hold control characters; keep the log line on one line.
    private static string LogSafe(string? text) =>
        string.Concat((text ?? "").Select(c => char.IsControl(c) ? '?' : c));
}
