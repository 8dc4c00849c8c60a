/*
 * Builds the hint and magnet buttons below the word-search board, with a price badge on each.
 * AddAids gives both the same size and height and passes their roots to AddCostBadge, which
 * returns the label for the price. The parts leave in an Aids record, so that the caller can
 * attach clicks and write prices; neither happens here.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The two aids for coins, each with its price on a badge under the button.
public static partial class WordSearchScene
{
    private const float AidsY = -436f;
    private static readonly Vector2 AidSize = new(116, 116);

    private static Aids AddAids(Node canvas)
    {
        // Centres at ±112 with a width of 116 leave 108 units between the buttons.
        var hint = RoundIconButton.Create(canvas, "Hint", IconKind.Bulb, AidSize, new Vector2(-112, AidsY),
            WordSearchLook.HintTop, WordSearchLook.HintBottom, Color.White);
        var hintCost = AddCostBadge(hint.Root, "Cost");
        var magnet = RoundIconButton.Create(canvas, "Magnet", IconKind.Magnet, AidSize, new Vector2(112, AidsY),
            WordSearchLook.MagnetTop, WordSearchLook.MagnetBottom, Color.White);
        // The controller hides the magnet's child "Image" (its price) when the magnet is used.
        var magnetCost = AddCostBadge(magnet.Root, "Image");
        return new Aids(hint, hintCost, magnet, magnetCost);
    }

    private static Label AddCostBadge(Node button, string name)
    {
        // For a 116-unit button this gives -58 - 4 = -62, so the 38-high badge spans -81 to -43
        // and covers the button's lowest 15 units. The position follows AidSize if that changes.
        var badge = AddRect(button, name, new Vector2(92, 38), new Vector2(0, -(AidSize.Y / 2) - 4));
        badge.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Name = "CostBadge" };
            i.Color = WordSearchLook.BadgeBack;
            i.RaycastTarget = false;
        });
        var ruby = AddRect(badge.Node, "Ruby", new Vector2(30, 30), new Vector2(-26, 0));
        ruby.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return LabelPair.AddLabel<Label>(badge.Node, "Amount", new Vector2(52, 34), new Vector2(14, 0), 26, Color.White);
    }

    private sealed record Aids(RoundIconButton Hint, Label HintCost, RoundIconButton Magnet, Label MagnetCost);
}
