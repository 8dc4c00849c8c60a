/*
 * Checks the word-search boards of one language. CheckWordSearchBoards loads each level twice, as
 * the game's board and as the raw asset: CheckBoardShape measures the raw asset, while
 * CheckBoardWords, BoardCodeCheck and the source checks work on the game's board. The filler
 * letters come from CheckLanguage, so that check has to run first. The variety check collects the
 * words of all boards as the loop goes.
 */
using Wordloom.ContentGen.Boards;
using Wordloom.ContentGen.Languages;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Validation;

// Word-search boards: shape, words, codes and the growth from board to board.
internal sealed partial class ContentValidator
{
    private void CheckWordSearchBoards(ContentLanguage language, int levels, string fillerLetters)
    {
        CheckNumbering("WSData/" + language.Tag, levelFile, levels, "Level_");
        // LoadWSData reads the language from the stored preference, so it must be set before the
        // loop.
        GameContentScope.UseLanguage(language.Tag);
        var variety = new VarietyCheck(report, "word", levels);
        for (var n = 1; n <= levels; n++)
        {
            var path = ResourcePaths.WSLevel(language.Tag, n);
            var board = Utils.LoadWSData(n);
            TakeLog(path);
            report.AssetsChecked++;
            // The runtime board drops the rows' own Size field, so the asset is read as well.
            var data = board == null ? null : Resources.Load<WordBoardData>(path);
            if (board == null || data == null)
                continue;
            CheckBoardShape(path, n, data);
            variety.Add(path, n, board.words);
            CheckBoardWords(path, language, board, fillerLetters);
            // The allowed directions depend on the level and the reading direction, so a new
            // checker is made for each board, which also gives it an empty cell map.
            new BoardCodeCheck(report, path, board, BoardRules.Directions(n, language.RightToLeft)).Run();
            sources?.CheckWordSearch(report, path, language, board);
        }
    }

    private void CheckBoardShape(string path, int level, WordBoardData data)
    {
        // These are the limits for boards of any level; the size and word count due at this level
        // are compared further down, so one board can break both.
        if (data.Cols < BoardRules.FirstSize || data.Cols > BoardRules.LastSize || data.Rows < BoardRules.FirstSize || data.Rows > BoardRules.LastSize)
            report.Add(path, $"the grid is {data.Cols} x {data.Rows}; boards run from {BoardRules.FirstSize} to {BoardRules.LastSize} a side");
        // Cols counts the entries of Board and Rows the cells inside each entry. A grid with Cols
        // 8 and Rows 9 therefore needs 8 entries of 9 cells, each with Size 9.
        foreach (var (row, i) in data.Board.Select((r, i) => (r, i)))
        {
            if (row.Size != data.Rows || row.Row.Length != data.Rows)
                report.Add(path, $"Board row {i} has Size {row.Size} and {row.Row.Length} cells; Rows is {data.Rows}");
        }
        if (data.Board.Length != data.Cols)
            report.Add(path, $"Board has {data.Board.Length} rows; Cols is {data.Cols}");
        var count = data.boardWords.Count;
        if (count < BoardRules.FirstWords || count > BoardRules.MaxWords)
            report.Add(path, $"{count} words; a board has {BoardRules.FirstWords} to {BoardRules.MaxWords}");
        if (data.Cols != BoardRules.Size(level))
            report.Add(path, $"the grid is {data.Cols} a side; at this level it is {BoardRules.Size(level)}");
        if (count != BoardRules.WordCount(level))
            report.Add(path, $"{count} words; at this level a board has {BoardRules.WordCount(level)}");
    }

    private void CheckBoardWords(string path, ContentLanguage language, WordSearchBoard board, string fillerLetters)
    {
        if (string.IsNullOrWhiteSpace(board.levelTitle))
            report.Add(path, "quiztion (the theme title) is empty");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < board.words.Length; i++)
        {
            var w = board.words[i];
            if (!seen.Add(w))
                report.Add(path, $"\"{w}\" is listed twice; the board could never be completed");
            // A space would also fail the plain-word test, so it is handled first to give the more
            // exact message alone.
            if (w.Contains(' ', StringComparison.Ordinal))
                report.Add(path, $"\"{w}\" holds a space; its space position can never be found");
            else if (w.Length < 3 || !language.IsPlainWord(w))
                report.Add(path, $"\"{w}\" must be 3 or more plain letters of the language{(language.RightToLeft ? "" : " in lower case")}");
            // Distinct reports a letter once per word, however often the word uses it.
            foreach (var c in w.Where(c => !fillerLetters.Contains(c)).Distinct())
                report.Add(path, $"\"{w}\" uses \"{c}\", which the filler never shows, so the word would stand out");
            // Comparing only with earlier words takes each pair once: the third word meets the
            // first and second. Equal words are skipped because they are already reported as
            // listed twice.
            for (var j = 0; j < i; j++)
            {
                if (board.words[j] != w && WordOverlap.Clash(board.words[j], w))
                    report.Add(path, $"\"{board.words[j]}\" and \"{w}\" can be read inside each other");
            }
        }
    }
}
