using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.WordSearch;

// The magnet's pull on a filler letter: a copy of the letter flies into the magnet while the
// letter itself fades by half, so the hidden words stand out.
public sealed partial class CharacterGridItem
{
    private static readonly Color HalfFade = new(0f, 0f, 0f, 0.5f);

    public void MagnetEffect()
    {
        var manager = WSGameManager.instance;
        if (characterText == null || manager?.magnetObj == null)
            return;
        var from = Node.Position;
        var to = manager.magnetObj.Position;
        var middle = Utils.GetMiddlePoint(from, to, -0.4f);

        var copy = Node.Instantiate(characterText.Node, Node);
        copy.Name = "MagnetLetter";
        copy.Position = from;
        copy.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Tween.MovePath(copy, [from, middle, to], Motion.Flight(0.5f));
        Tween.Scale(copy, 0.4f, 0.3f);
        Tween.Scale(copy, 0.1f, 0.4f).SetDelay(0.4f);

        characterText.Color = Faded(characterText.Color);

        Timer.Schedule(this, 0.6f, () =>
        {
            Tween.Scale(copy, 0f, 0.15f);
            Node.Destroy(copy, 0.2f);
        });
    }

    /// <summary>The colour with half a unit less opacity (never below transparent).</summary>
    internal static Color Faded(Color color) =>
        new(color.R, color.G, color.B, Math.Max(0f, color.A - HalfFade.A));
}
