namespace Wordloom.WordSearch;

/// <summary>One grid cell: line <see cref="row"/> from the top, <see cref="col"/> within the line, both from 0.</summary>
public sealed class Positions(int row, int col)
{
    public int row = row;

    public int col = col;
}
