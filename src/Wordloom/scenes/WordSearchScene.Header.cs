/*
 * Builds the top of the word-search screen and hands back the parts that change during play.
 * AddHeader puts the pause button, the level badge and the coin counter in one row with the title
 * ribbon beneath, then returns the button and labels in a Header record. The number and title are
 * created without text, so the caller has to fill them through that record.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes;

// The top of the screen: pause, the level number in a badge, the coin balance and the level's title.
public static partial class WordSearchScene
{
    /// <summary>
    /// The two rows are 82 apart, while the badge reaches 52 down and the ribbon 33 up, so they
    /// overlap by 3 units; moving either height changes that.
    /// </summary>
    private const float HeaderY = 588f;
    private const float TitleY = 506f;

    private static Header AddHeader(Node canvas)
    {
        var pause = RoundIconButton.Create(canvas, "Pause", IconKind.Pause, new Vector2(88, 88), new Vector2(-300, HeaderY),
            WordSearchLook.PauseTop, WordSearchLook.PauseBottom, Color.White);

        var badge = AddRect(canvas, "LevelBadge", new Vector2(104, 104), new Vector2(0, HeaderY));
        badge.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Circle,
                GradientTop = Theme.Gold,
                GradientBottom = Color.FromHex("#E0A93A"),
                OutlineWidth = 4f,
                OutlineColor = Color.White,
                Name = "LevelBadge",
            };
            i.RaycastTarget = false;
        });
        // The text box only just fits the circle: the corners of 84 by 60 lie about 51.6 from the
        // centre, against a radius of 52.
        var number = LabelPair.AddLabel<Label>(badge.Node, "Number", new Vector2(84, 60), Vector2.Zero, 44, Color.White);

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
        // The title is a pair of labels, plain and right-to-left, and its box leaves 20 units free
        // at each end of the ribbon.
        var title = LabelPair.Create(ribbon.Node, "Title", new Vector2(560, 56), Vector2.Zero, 38, Color.White);
        return new Header(pause.Button, number, coins.Amount, title);
    }

    private sealed record Header(Button Pause, Label LevelNumber, Label Coins, LabelPair Title);
}
