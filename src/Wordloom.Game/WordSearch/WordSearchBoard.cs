namespace Wordloom.WordSearch;

/// <summary>The board a word-search level plays on, converted from its asset when the level starts.</summary>
public sealed class WordSearchBoard
{
    /// <summary>Number of grid lines.</summary>
    public int cols;

    /// <summary>Letters per line.</summary>
    public int rows;

    public string levelTitle = "";

    /// <summary>The words to find, in list order.</summary>
    public string[] words = [];

    /// <summary>Cell codes: <c>boardLetter[line][index in line]</c>, copied unchanged.</summary>
    public List<List<string>> boardLetter = [];

    /// <summary>Words found so far in this level, in the order found.</summary>
    public List<string> foundWords = [];
}
