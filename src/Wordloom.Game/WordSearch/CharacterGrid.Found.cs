using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

// A line over a word already found is answered by that word's own capsule, not by the refused line's
// "no": the player learns the word counts already rather than that it is wrong.
public sealed partial class CharacterGrid
{
    private readonly Dictionary<(int, int, int, int), Image> foundCapsules = [];

    /// <summary>The capsule lying over the line from <paramref name="a"/> to <paramref name="b"/> (either way), or null.</summary>
    public Image? FoundCapsuleOver(CharacterGridItem a, CharacterGridItem b) =>
        foundCapsules.GetValueOrDefault((a.row, a.col, b.row, b.col)) ?? foundCapsules.GetValueOrDefault((b.row, b.col, a.row, a.col));

    private void RememberFound(Image capsule, CharacterGridItem a, CharacterGridItem b) =>
        foundCapsules[(a.row, a.col, b.row, b.col)] = capsule;

    // True when the line was a found word's, whose capsule then pulses.
    private bool PulseFound(CharacterGridItem start, CharacterGridItem end)
    {
        if (start == end || FoundCapsuleOver(start, end) is not { } capsule)
            return false;
        FoundPulse.On(capsule);
        PlaySound(5);
        return true;
    }
}
