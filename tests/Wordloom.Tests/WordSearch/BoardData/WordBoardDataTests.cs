/*
 * Checks the starting state of the Word Search data types: rows and boards filled with single
 * spaces, an empty runtime board, and a cell position that keeps its two numbers in order.
 */
using Wordloom.WordSearch;

namespace Wordloom.Tests.WordSearch.BoardData;

public sealed class WordBoardDataTests
{
    [Fact]
    public void A_new_row_holds_filler_cells()
    {
        var row = new WordBoardData.BoardRow(4);
        Assert.Equal(4, row.Size);
        Assert.Equal([" ", " ", " ", " "], row.Row);
    }

    [Fact]
    public void CreatNewBoard_makes_cols_rows_of_rows_cells()
    {
        var data = new WordBoardData { Cols = 2, Rows = 3 };
        data.CreatNewBoard();

        Assert.Equal(2, data.Board.Length);
        Assert.All(data.Board, row =>
        {
            Assert.Equal(3, row.Size);
            Assert.Equal([" ", " ", " "], row.Row);
        });
        // The columns need separate arrays, or writing a cell in one would change the other as
        // well.
        Assert.NotSame(data.Board[0].Row, data.Board[1].Row);
    }

    [Fact]
    public void CreatWithEmptyString_clears_every_coded_cell()
    {
        var data = new WordBoardData { Cols = 2, Rows = 2 };
        data.CreatNewBoard();
        // Replaces one whole array and sets one cell to an empty string, so clearing must turn
        // both coded and empty cells back into a single space.
        data.Board[0].Row = ["a1", "a2"];
        data.Board[1].Row[1] = "";

        data.CreatWithEmptyString();
        Assert.All(data.Board, row => Assert.Equal([" ", " "], row.Row));
    }

    [Fact]
    public void A_new_runtime_board_is_empty()
    {
        var board = new WordSearchBoard();
        Assert.Empty(board.words);
        Assert.Empty(board.boardLetter);
        Assert.Empty(board.foundWords);
        Assert.Equal("", board.levelTitle);
    }

    [Fact]
    public void Positions_names_line_and_index()
    {
        var cell = new Positions(2, 5);
        Assert.Equal((2, 5), (cell.row, cell.col));
    }
}
