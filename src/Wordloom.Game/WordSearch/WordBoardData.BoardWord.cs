namespace Wordloom.WordSearch;

public sealed partial class WordBoardData
{
    /// <summary>One word to find, kept exactly as stored (case, spaces).</summary>
    public sealed class BoardWord
    {
        public string word = "";
    }
}
