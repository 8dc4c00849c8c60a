namespace Wordloom.WordSearch;

/// <summary>The grid letters of one word, in the word's own order.</summary>
public sealed class WSLetters
{
    public List<CharacterGridItem> letters = [];

    /// <summary>True when every letter of the word is part of a found word or revealed.</summary>
    public bool IsShown() => letters.All(l => l.IsHighlighted);
}
