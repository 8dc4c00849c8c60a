using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

// The two aids for coins, each with its price on a badge under the button.
public static partial class WordSearchScene
{
    private const float AidsY = -436f;
    private static readonly Vector2 AidSize = new(116, 116);

    private static Aids AddAids(Node canvas)
    {
        var hint = RoundIconButton.Create(canvas, "Hint", IconKind.Bulb, AidSize, new Vector2(-112, AidsY),
            WordSearchLook.HintTop, WordSearchLook.HintBottom, Color.White);
        var hintCost = AddCostBadge(hint.Root, "Cost");
        var magnet = RoundIconButton.Create(canvas, "Magnet", IconKind.Magnet, AidSize, new Vector2(112, AidsY),
            WordSearchLook.MagnetTop, WordSearchLook.MagnetBottom, Color.White);
        // The controller hides the magnet's child "Image" (its price) when the magnet is used.
        var magnetCost = AddCostBadge(magnet.Root, "Image");
        return new Aids(hint, hintCost, magnet, magnetCost);
    }

    private static Label AddCostBadge(Node button, string name) =>
        CostBadge.Add(button, name, new Vector2(92, 38), new Vector2(0, -(AidSize.Y / 2) - 4),
            new Sprite { Shape = SpriteShape.Capsule, Name = "CostBadge" }, WordSearchLook.BadgeBack);

    private sealed record Aids(RoundIconButton Hint, Label HintCost, RoundIconButton Magnet, Label MagnetCost);
}
