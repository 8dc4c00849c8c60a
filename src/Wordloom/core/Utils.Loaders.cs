using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Core;

// Loading of level content by resource path. A missing or broken asset yields null and a
// "Content error" line naming the path; it never throws into the screen that asked.
public static partial class Utils
{
    /// <summary>The catalogue of <paramref name="group"/>; the same for every language.</summary>
    public static GameData? LoadGroupData(int group) => LoadAsset<GameData>(ResourcePaths.Group(group));

    /// <summary>Word Link level <paramref name="level"/> in the language stored at this moment.</summary>
    public static WLData? LoadWLData(int level)
    {
        var tag = PrefsKeys.Tag;
        return CheckTag(tag, "Word Link", level) ? LoadAsset<WLData>(ResourcePaths.WLLevel(tag, level)) : null;
    }

    /// <summary>Word-search level <paramref name="level"/> in the language stored at this moment, as a fresh runtime board.</summary>
    public static WordSearchBoard? LoadWSData(int level)
    {
        var tag = PrefsKeys.Tag;
        if (!CheckTag(tag, "Word Search", level))
            return null;
        var path = ResourcePaths.WSLevel(tag, level);
        var data = LoadAsset<WordBoardData>(path);
        if (data == null)
            return null;
        var problem = data.FindShapeProblem();
        if (problem != null)
        {
            Log.Error($"Content error: \"{path}\": {problem}.");
            return null;
        }

        var board = new WordSearchBoard { cols = data.Cols, rows = data.Rows, levelTitle = data.quiztion ?? "" };
        for (var i = 0; i < data.Cols; i++)
        {
            var line = new List<string>(data.Rows);
            for (var j = 0; j < data.Rows; j++)
                line.Add(data.Board[i].Row[j]);
            board.boardLetter.Add(line);
        }
        board.words = [.. data.boardWords.Select(w => w.word)];
        return board;
    }

    private static T? LoadAsset<T>(string path) where T : class
    {
        var asset = Resources.Load<T>(path);
        if (asset == null)
            Log.Error($"Content error: no {typeof(T).Name} asset at \"{path}\".");
        return asset;
    }

    // The tag comes from the profile and becomes part of a path: a damaged value must not reach
    // another folder, so anything but a plain identifier loads nothing.
    private static bool CheckTag(string tag, string mode, int level)
    {
        if (ResourcePaths.IsPlainTag(tag))
            return true;
        Log.Error($"Content error: language tag \"{tag}\" is not a plain identifier (letters only); "
            + $"{mode} level {level} is not loaded.");
        return false;
    }
}
