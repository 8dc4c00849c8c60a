/*
 * Builds the top bar and the four round buttons beside the wheel, and hands their live parts on in
 * a Hud record. AddHud mirrors the buttons at SideX: shuffle and extra words to the left, hint and
 * pick box to the right. AddCostBadge and AddExtraButton add the prices and the extra-words
 * effects. No click is wired here: Build passes the labels to the level controller, the record to
 * WireButtons, and the glow and flash to AddExtraWord.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The top bar (pause, level number, coins) and the buttons beside the wheel with their prices.
public static partial class WordLinkScene
{
    private static Hud AddHud(Node canvas)
    {
        var pause = RoundIconButton.Create(canvas, "Pause", IconKind.Pause, new Vector2(88, 88), new Vector2(-300, TopBarY),
            Theme.PauseTop, Theme.PauseBottom, Color.White);

        var number = LevelBadge.Create(canvas, new Vector2(0, TopBarY), 108, 46);
        number.Text = "1";

        var coins = RubyCounter.Create(canvas, new Vector2(250, TopBarY), new Vector2(200, 66));
        // The controller writes the balance once it differs from 0, so 0 is the label's own text.
        coins.Amount.Text = "0";

        var shuffle = RoundIconButton.Create(canvas, "Shuffle", IconKind.Shuffle, new Vector2(104, 104), new Vector2(-SideX, UpperButtonY),
            Theme.ShuffleTop, Theme.ShuffleBottom, Color.White);
        var hint = RoundIconButton.Create(canvas, "Hint", IconKind.Bulb, new Vector2(104, 104), new Vector2(SideX, UpperButtonY),
            Theme.HintTop, Theme.HintBottom, Color.White);
        var pick = RoundIconButton.Create(canvas, "PickBox", IconKind.Target, new Vector2(104, 104), new Vector2(SideX, LowerButtonY),
            Theme.PickTop, Theme.PickBottom, Color.White);
        // The badges are children of the button nodes, so they move and hide together with them.
        var hintCost = AddCostBadge(hint.Root);
        var pickCost = AddCostBadge(pick.Root);

        var (extra, glow, flash) = AddExtraButton(canvas, new Vector2(-SideX, LowerButtonY));
        return new Hud(pause.Button, number, coins.Amount, shuffle.Button, hint.Button, hintCost, pick.Button, pickCost, extra, glow, flash);
    }

    // A small dark pill under a button: a ruby and the price.
    private static Label AddCostBadge(Node button)
    {
        // The button is 104 high, so its lower edge is at -52; the pill spans -76 to -40 and
        // overlaps it by 12 units.
        var pill = AddRect(button, "Cost", new Vector2(88, 36), new Vector2(0, -58));
        pill.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 88, Height = 36 };
            i.Color = Theme.CostBadge;
            i.RaycastTarget = false;
        });
        // The ruby fills -41 to -11 and the price label -12 to 40 inside a pill that ends at ±44,
        // so a wider label would need a wider pill.
        var ruby = AddRect(pill.Node, "Ruby", new Vector2(30, 30), new Vector2(-26, 0));
        ruby.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return LabelPair.AddLabel<Label>(pill.Node, "Amount", new Vector2(52, 32), new Vector2(14, 0), 26, Color.White);
    }

    // The extra-words button, with a golden glow behind it while the progress is full and a flash
    // that turns once when letters land.
    private static (Button Button, Node Glow, Node Flash) AddExtraButton(Node canvas, Vector2 position)
    {
        // Glow and flash are added before the button, so they are drawn behind it. At 170 and 190
        // units against the button's 104 they stand out around it by 33 and 43 units.
        var glow = AddRect(canvas, "ExtraGlow", new Vector2(170, 170), position);
        glow.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 170, Height = 170, Name = "Glow" };
            // Takes the theme's hue but sets its own alpha, so the glow stays see-through whatever
            // alpha Theme.Glow has.
            i.Color = new Color(Theme.Glow.R, Theme.Glow.G, Theme.Glow.B, 0.55f);
            i.RaycastTarget = false;
        });
        // Minus one loops without end: 0.8 s up to 1.15, about 196 units across, and 0.8 s back.
        // The node is then switched off, and ExtraWord receives it as lightOpenEffect.
        Tween.Scale(glow.Node, 1.15f, 0.8f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);
        glow.Node.SetActive(false);

        var flash = AddRect(canvas, "ExtraFlash", new Vector2(190, 190), position);
        flash.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Star), Width = 100, Height = 100, Name = "Flash" };
            i.Color = new Color(1f, 0.95f, 0.7f, 0.8f);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        flash.Node.SetActive(false);

        var button = RoundIconButton.Create(canvas, "ExtraWords", IconKind.Star, new Vector2(104, 104), position,
            Theme.ExtraTop, Theme.ExtraBottom, Color.White);
        return (button.Button, glow.Node, flash.Node);
    }

    private sealed record Hud(
        Button Pause, Label LevelNumber, Label Coins, Button Shuffle, Button Hint, Label HintCost,
        Button Pick, Label PickCost, Button Extra, Node Glow, Node Flash);
}
