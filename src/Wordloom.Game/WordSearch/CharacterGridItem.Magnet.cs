using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.WordSearch;

// The magnet's pull on a filler letter: a copy of the letter flies into the magnet while the
// letter itself fades by half, so the hidden words stand out.
public sealed partial class CharacterGridItem
{
    /// <summary>The name of the letter's flying copy.</summary>
    public const string MagnetLetterName = "MagnetLetter";

    private static readonly Color HalfFade = new(0f, 0f, 0f, 0.5f);

    // The copy is made before the magnet is bought and hidden between flights: some fifty letters fly
    // at once, and copying them all in that frame made a hitch.
    private Node? magnetCopy;
    private Label? magnetCopyText;
    private readonly Vector3[] magnetPath = new Vector3[3];
    private Timer.Task? shrinkMagnetCopy;
    private Timer.Task? hideMagnetCopy;

    /// <summary>Makes the hidden copy the magnet sends flying, when the letter has none yet.</summary>
    public void PrepareMagnetCopy()
    {
        if (characterText == null || magnetCopy != null)
            return;
        magnetCopy = Node.Instantiate(characterText.Node, Node);
        magnetCopy.Name = MagnetLetterName;
        magnetCopy.SetActive(false);
        magnetCopyText = magnetCopy.GetComponent<Label>();
        shrinkMagnetCopy = ShrinkMagnetCopy;
        hideMagnetCopy = HideMagnetCopy;
    }

    public void MagnetEffect()
    {
        var manager = WSGameManager.instance;
        if (characterText == null || manager?.magnetObj == null)
            return;
        var from = Node.Position;
        var to = manager.magnetObj.Position;
        var middle = Utils.GetMiddlePoint(from, to, -0.4f);

        PrepareMagnetCopy();
        var copy = magnetCopy!;
        // The letter as it looks now: the copy was made earlier.
        if (magnetCopyText != null)
        {
            magnetCopyText.Text = characterText.Text;
            magnetCopyText.Color = characterText.Color;
        }
        Tween.Cancel(copy);
        copy.SetActive(true);
        copy.Position = from;
        copy.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        magnetPath[0] = from;
        magnetPath[1] = middle;
        magnetPath[2] = to;
        Tween.MovePath(copy, magnetPath, Motion.Flight(0.5f));
        Tween.Scale(copy, 0.4f, 0.3f);
        Tween.Scale(copy, 0.1f, 0.4f).SetDelay(0.4f);

        characterText.Color = Faded(characterText.Color);

        Timer.Schedule(this, 0.6f, shrinkMagnetCopy!);
    }

    /// <summary>The colour with half a unit less opacity (never below transparent).</summary>
    internal static Color Faded(Color color) =>
        new(color.R, color.G, color.B, Math.Max(0f, color.A - HalfFade.A));

    private void ShrinkMagnetCopy()
    {
        if (magnetCopy == null)
            return;
        Tween.Scale(magnetCopy, 0f, 0.15f);
        Timer.Schedule(this, 0.2f, hideMagnetCopy!);
    }

    // Hidden, not destroyed: the copy waits for the next flight.
    private void HideMagnetCopy()
    {
        if (magnetCopy == null)
            return;
        Tween.Cancel(magnetCopy);
        magnetCopy.SetActive(false);
    }
}
