using Wordloom.Services.Audio;

namespace Wordloom.WordSearch;

// A line that reads no listed word is not simply dropped: its capsule shakes and fades, with the
// same "no" the word-link wheel gives.
public sealed partial class CharacterGrid
{
    private MissLine? missLine;

    /// <summary>The capsule of the last refused line (made on the first miss).</summary>
    public MissLine? LastMiss => missLine;

    private void ShowMiss(CharacterGridItem start, CharacterGridItem end)
    {
        if (start == end || selectingHighlight == null)
            return;
        if (missLine == null)
        {
            var image = CreateNewHighlight();
            image.Node.Name = "MissLine";
            missLine = image.Node.AddComponent<MissLine>();
        }
        PositionHighlight(missLine.Capsule, start, end);
        missLine.Play(missColor ?? selectingHighlight.Color);
        PlaySound(SoundEffects.WrongWord);
    }
}
