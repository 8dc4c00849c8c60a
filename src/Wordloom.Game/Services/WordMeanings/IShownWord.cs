namespace Wordloom.Services.WordMeanings;

/// <summary>Something on screen that shows one word the player can look up.</summary>
public interface IShownWord
{
    /// <summary>The word as the content spells it.</summary>
    string ShownWord { get; }
}
