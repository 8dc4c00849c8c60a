using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

/// <summary>The top bar of the selection screens: a back button, an optional title and the coin balance.</summary>
public sealed record MenuHeader(Node Root, Button Back, LabelPair Title, RubyCounter Coins)
{
    /// <summary>Height of the bar in layout units.</summary>
    public const float Height = 150f;

    /// <summary>Adds the bar at the top of <paramref name="canvas"/>; the balance shows the coins at build time.</summary>
    public static MenuHeader Create(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = canvas.AddChild("Header");
        var rect = root.AddComponent<RectTransform>();
        rect.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0f, Height);
        rect.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0f, RectTransform.CanvasSize.X);
        root.AddComponent<Image>(i => i.Sprite = new Sprite
        {
            Shape = SpriteShape.RoundedRectangle,
            Width = RectTransform.CanvasSize.X,
            Height = Height,
            CornerRadius = 36f,
            GradientTop = Theme.HeaderBar,
            GradientBottom = Theme.HeaderBar.Fade(0.85f),
            Name = "Header",
        });

        var back = RoundIconButton.Create(root, "BackButton", IconKind.Back, new Vector2(96, 96), new Vector2(-290, 0),
            Theme.Primary, Theme.PrimaryDark, Theme.TextOnColor);
        var title = LabelPair.Create(root, "Title", new Vector2(300, 80), new Vector2(-20, 0), Theme.HeadingFontSize, Theme.Ink);
        var coins = RubyCounter.Create(root, new Vector2(235, 0), new Vector2(200, 72));
        coins.Amount.Text = Screens.ScreenCaption.Number(Prefs.Coins);
        return new MenuHeader(root, back.Button, title, coins);
    }
}
