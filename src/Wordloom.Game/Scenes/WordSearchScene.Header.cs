/*
 * Builds the header's widgets on the canvas and returns the ones that change during play in a
 * Header record. Build then hands the labels to WSGameManager and connects the pause button's
 * click to it, so nothing here sets a level number, balance or title.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The top of the screen: pause, the level number in a badge, the coin balance and the level's title.
public static partial class WordSearchScene
{
    private const float HeaderY = 588f;
    /// <summary>
    /// The ribbon is 66 high, so its top edge is at 506 + 33 = 539, just under the pause button's
    /// bottom edge at 588 - 44 = 544.
    /// </summary>
    private const float TitleY = 506f;

    private static Header AddHeader(Node canvas)
    {
        var pause = RoundIconButton.Create(canvas, "Pause", IconKind.Pause, new Vector2(88, 88), new Vector2(-300, HeaderY),
            WordSearchLook.PauseTop, WordSearchLook.PauseBottom, Color.White);

        var number = LevelBadge.Create(canvas, new Vector2(0, HeaderY), 104, 44);

        var coins = RubyCounter.Create(canvas, new Vector2(252, HeaderY), new Vector2(196, 64));

        var ribbon = AddRect(canvas, "TitleRibbon", new Vector2(600, 66), new Vector2(0, TitleY));
        ribbon.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Capsule,
                Width = 600,
                Height = 66,
                GradientTop = WordSearchLook.TitleRibbon,
                GradientBottom = WordSearchLook.TitleRibbonDark,
                Name = "TitleRibbon",
            };
            i.RaycastTarget = false;
        });
        // A child of the ribbon, so zero centres it there; 560 of the ribbon's 600 leaves 20 free
        // at each end.
        var title = LabelPair.Create(ribbon.Node, "Title", new Vector2(560, 56), Vector2.Zero, 38, Color.White);
        return new Header(pause.Button, number, coins.Amount, title);
    }

    private sealed record Header(Button Pause, Label LevelNumber, Label Coins, LabelPair Title);
}
