namespace Wordloom.WordSearch;

public sealed partial class WordBoardData
{
    /// <summary>One line of cell codes, left to right.</summary>
    public sealed class BoardRow
    {
        public int Size;

        public string[] Row = [];

        /// <summary>For the asset reader, which fills the fields itself.</summary>
        public BoardRow()
        {
        }

        public BoardRow(int size) => CreateRow(size);

        public void CreateRow(int size)
        {
            Size = size;
            Row = new string[size];
            ClearRow();
        }

        /// <summary>Every cell becomes " ", a filler cell.</summary>
        public void ClearRow()
        {
            for (var i = 0; i < Row.Length; i++)
                Row[i] = " ";
        }
    }
}
