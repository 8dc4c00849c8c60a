namespace Wordloom.WordSearch;

// The asset reader fills in whatever the JSON holds, nulls included; these checks keep a broken
// asset from throwing an index error in the middle of a level's set-up.
public sealed partial class WordBoardData
{
    /// <summary>What keeps this asset from converting into a runtime board, or null when nothing does.</summary>
    internal string? FindShapeProblem()
    {
        if (Cols < 0 || Rows < 0)
            return $"negative size (Cols {Cols}, Rows {Rows})";
        if (Board == null || Board.Length < Cols)
            return $"Board has {Board?.Length ?? 0} rows but Cols is {Cols}";
        for (var i = 0; i < Cols; i++)
        {
            var row = Board[i]?.Row;
            if (row == null || row.Length < Rows)
                return $"Board row {i} has {row?.Length ?? 0} cells but Rows is {Rows}";
            if (Array.FindIndex(row, 0, Rows, c => c == null) is var j and >= 0)
                return $"Board row {i} cell {j} is null";
        }
        if (boardWords == null)
            return "boardWords is missing";
        var missing = boardWords.FindIndex(w => w?.word == null);
        return missing >= 0 ? $"boardWords entry {missing} has no word" : null;
    }
}
