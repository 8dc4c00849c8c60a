namespace Wordloom.WordLink;

/// <summary>A shared letter: its index in the word on the board and in the word being placed.</summary>
public sealed class PairInt(int value1, int value2)
{
    /// <summary>Index of the shared letter in the word already on the board.</summary>
    public int value1 = value1;

    /// <summary>Index of the same letter in the word being placed.</summary>
    public int value2 = value2;
}
