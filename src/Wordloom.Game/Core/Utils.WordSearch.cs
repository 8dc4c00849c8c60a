using Wordloom.WordSearch;

namespace Wordloom.Core;

// Conversion of a word-search asset into the board a level plays on.
public static partial class Utils
{
    /// <summary>
    /// Word-search level <paramref name="level"/> in the language stored at this moment, as a fresh
    /// runtime board. Cell codes are copied unchanged; the grid decodes them.
    /// </summary>
    public static WordSearchBoard? LoadWSData(int level)
    {
        var tag = PrefsKeys.Tag;
        if (!CheckTag(tag, $"Word Search level {level}"))
            return null;
        var path = ResourcePaths.WSLevel(tag, level);
        var data = LoadAsset<WordBoardData>(path);
        if (data == null || !IsUsable(path, data.FindShapeProblem()))
            return null;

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
}
