using Wordloom.WordSearch;

namespace Wordloom.Core;

// Which grid letters show a word, for its hints and its saved progress.
public static partial class Utils
{
    /// <summary>
    /// The letters of <paramref name="table"/> that belong to <paramref name="word"/>, one slot per
    /// character, placed by their position in the word; a later letter claiming a slot replaces an
    /// earlier one. Slots that no letter claims stay empty and are left out.
    /// </summary>
    public static WSLetters SetWSLettersHint(List<List<CharacterGridItem>> table, string word)
    {
        var slots = new CharacterGridItem?[word.Length];
        foreach (var line in table)
        {
            foreach (var item in line)
            {
                if (item.answer == word && item.letterNum >= 0 && item.letterNum < slots.Length)
                    slots[item.letterNum] = item;
            }
        }
        return new WSLetters { letters = [.. slots.OfType<CharacterGridItem>()] };
    }
}
