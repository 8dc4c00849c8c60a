namespace Wordloom.WordLink;

/// <summary>A word placed on the crossword: the cell of its first letter and its direction.</summary>
public sealed class CrossedWord(Position position, string word, bool horizontal)
{
    public Position position = position;

    public string word = word;

    /// <summary>False for a vertical word, which reads downward.</summary>
    public bool horizontal = horizontal;

    public override string ToString() => $"{word} {position} {(horizontal ? "H" : "V")}";
}
