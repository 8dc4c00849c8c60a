namespace Wordloom.WordSearch;

/// <summary>
/// Word-search level asset ("WSData/" + tag + "/Level_" + number): the cell codes line by line,
/// the words hidden in them and the title. Field names are the asset's JSON property names.
/// </summary>
public sealed partial class WordBoardData
{
    /// <summary>Number of entries in <see cref="Board"/>: the lines of the grid on screen.</summary>
    public int Cols;

    /// <summary>Cells in each entry of <see cref="Board"/>: the letters per line on screen.</summary>
    public int Rows;

    public BoardRow[] Board = [];

    /// <summary>The level's title (its theme).</summary>
    public string quiztion = "";

    /// <summary>The words to find; list order numbers them (prefix "a" is the first).</summary>
    public List<BoardWord> boardWords = [];

    /// <summary>Authoring: a fresh board of <see cref="Cols"/> rows of <see cref="Rows"/> filler cells.</summary>
    public void CreatNewBoard()
    {
        Board = new BoardRow[Cols];
        for (var i = 0; i < Cols; i++)
            Board[i] = new BoardRow(Rows);
    }

    /// <summary>Authoring: turns every cell of the first <see cref="Cols"/> rows into a filler cell.</summary>
    public void CreatWithEmptyString()
    {
        for (var i = 0; i < Cols; i++)
            Board[i].ClearRow();
    }
}
