using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Crosswords;

// Wheels another set of levels already uses, so a second set never repeats one.
internal sealed partial class CrosswordLevelBuilder
{
    /// <summary>Marks the letter sets of <paramref name="wheels"/> as used.</summary>
    public CrosswordLevelBuilder Excluding(IEnumerable<string> wheels)
    {
        foreach (var wheel in wheels)
            usedKeys.Add(LetterBag.SortedKey(wheel));
        return this;
    }
}
