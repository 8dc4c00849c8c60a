/*
 * Checks the cell codes of one word-search board and reports each cell or word that breaks the
 * coding. Run sends every cell through ReadCode first, which files the accepted codes in the
 * shared cells map, and only then has CheckWord look up the letters of each word there. The map is
 * never cleared, so an instance serves one board and one call of Run.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Wordloom.ContentGen.Boards;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Validation;

/// <summary>
/// The cell codes of one board: fillers are " ", every other cell is a prefix "a".."i" and a letter
/// number of an existing word, each position of each word sits in exactly one cell, and each word's
/// cells run in order along one allowed straight direction.
/// </summary>
internal sealed partial class BoardCodeCheck(ValidationReport report, string path, WordSearchBoard board, Direction[] allowed)
{
    /// <summary>
    /// Keyed by word index from 0 and letter number from 1, so the code "b3" is stored under (1,
    /// 3).
    /// </summary>
    private readonly Dictionary<(int Word, int Letter), (int Row, int Col)> cells = [];

    public void Run()
    {
        for (var i = 0; i < board.boardLetter.Count; i++)
        {
            for (var j = 0; j < board.boardLetter[i].Count; j++)
                ReadCode(i, j, board.boardLetter[i][j]);
        }
        for (var w = 0; w < board.words.Length; w++)
            CheckWord(w);
    }

    private void ReadCode(int row, int col, string code)
    {
        if (code == " ")
            return;
        var where = $"cell ({row}, {col})";
        if (code.Length == 0)
        {
            report.Add(path, $"{where} is \"\"; filler cells are written \" \"");
            return;
        }
        var match = CodePattern().Match(code);
        if (!match.Success)
        {
            report.Add(path, $"{where} holds \"{code}\", which is no code: the cell would show nothing");
            return;
        }
        // The prefix counts words from 'a': "c5" gives word 2 and letter 5, which is the third
        // word of the board.
        var word = match.Groups[1].Value[0] - 'a';
        var letter = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        if (word >= board.words.Length)
        {
            report.Add(path, $"{where} \"{code}\" names word {word + 1}, but the board has {board.words.Length}");
            return;
        }
        if (letter > board.words[word].Length)
        {
            report.Add(path, $"{where} \"{code}\" is past the end of \"{board.words[word]}\"");
            return;
        }
        // The first cell keeps the code and a second one is only reported, so CheckWord goes on
        // with the first position.
        if (!cells.TryAdd((word, letter), (row, col)))
            report.Add(path, $"\"{code}\" is coded twice, at {cells[(word, letter)]} and ({row}, {col})");
    }

    private void CheckWord(int w)
    {
        var word = board.words[w];
        var prefix = (char)('a' + w);
        var positions = new List<(int Row, int Col)>();
        for (var k = 1; k <= word.Length; k++)
        {
            if (cells.TryGetValue((w, k), out var cell))
                positions.Add(cell);
            else
                report.Add(path, $"\"{word}\" has no cell for letter {k} ({prefix}{k})");
        }
        // A missing letter, already reported above, would make cells that are not neighbours in
        // the word look like a step. A single cell has no direction to judge.
        if (positions.Count != word.Length || positions.Count < 2)
            return;
        // The first two cells set the step and every later pair must repeat it. Cells (0, 0), (0,
        // 1), (1, 1) start with step (0, 1) and fail at the third, where the step becomes (1, 0).
        var step = new Direction(positions[1].Row - positions[0].Row, positions[1].Col - positions[0].Col);
        var straight = Direction.All.Contains(step);
        for (var k = 2; k < positions.Count && straight; k++)
            straight = positions[k].Row - positions[k - 1].Row == step.DRow && positions[k].Col - positions[k - 1].Col == step.DCol;
        if (!straight)
            report.Add(path, $"the cells of \"{word}\" do not run in order along one straight line");
        else if (!allowed.Contains(step))
            report.Add(path, $"\"{word}\" runs in direction {step}, which this level does not use yet");
    }

    /// <summary>
    /// The number must start with 1 to 9, so "a10" matches while "a0" and "a01" do not.
    /// </summary>
    [GeneratedRegex("^([a-i])([1-9][0-9]*)$", RegexOptions.CultureInvariant)]
    private static partial Regex CodePattern();
}
