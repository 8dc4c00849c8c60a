using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Text;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Hosts;

/// <summary>
/// A small scene for the window smoke run: a green background, a blue box in the middle, an orange star
/// icon, a yellow square turned 45°, a white word and the same word turned a quarter turn.
/// </summary>
internal static class SmokeScene
{
    public static readonly Color Background = Color.FromHex("#2E7D32");
    public static readonly Color Box = Color.FromHex("#1565C0");
    public static readonly Color Star = Color.FromHex("#FF8F00");
    public static readonly Color Diamond = Color.FromHex("#FFEB3B");
    public static readonly Color Text = Color.White;

    public static SmokeDirector Build()
    {
        SceneManager.Register(0, "smoke", _ => { });
        SceneManager.LoadScene(0);
        var canvas = Canvas.Create(SceneManager.ActiveScene!);

        var background = canvas.AddChild("background").AddComponent<Image>();
        background.RectTransform.AnchorMin = Vector2.Zero;
        background.RectTransform.AnchorMax = Vector2.One;
        background.RectTransform.SizeDelta = Vector2.Zero;
        background.Color = Background;

        var box = canvas.AddChild("box").AddComponent<Image>();
        box.RectTransform.SizeDelta = new Vector2(200, 200);
        box.Color = Box;

        var star = canvas.AddChild("star").AddComponent<Image>();
        star.RectTransform.SizeDelta = new Vector2(200, 200);
        star.RectTransform.AnchoredPosition = new Vector2(0, 400);
        star.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = new SmokeStar() };
        star.Color = Star;

        var shapes = canvas.AddChild("shapes");
        shapes.AddComponent<SmokeShapes>();
        return shapes.AddComponent<SmokeDirector>();
    }
}

/// <summary>Draws the turned square and the two glyph runs straight through the renderer.</summary>
internal sealed class SmokeShapes : Drawable
{
    public static readonly Vector2 DiamondCenter = new(160, 300);
    public const float DiamondHalfDiagonal = 70.7f;
    public static readonly Vector2 WordOrigin = new(120, 1150);
    public static readonly Vector2 TurnedOrigin = new(620, 520);
    public const float WordSize = 110;

    protected internal override void Draw(DrawContext context)
    {
        var r = context.Renderer;
        // A 100-pixel square turned 45°: its corners lie on the axes through the centre.
        var h = DiamondHalfDiagonal;
        Span<Vector2> diamond = [DiamondCenter + new Vector2(0, -h), DiamondCenter + new Vector2(h, 0), DiamondCenter + new Vector2(0, h), DiamondCenter + new Vector2(-h, 0)];
        r.FillConvex(diamond, SmokeScene.Diamond);

        var word = Shape(TestFonts.Fredoka, "WORD");
        r.DrawGlyphs(TestFonts.Fredoka, word, WordOrigin, WordSize, 0, SmokeScene.Text);
        r.DrawGlyphs(TestFonts.Fredoka, word, TurnedOrigin, WordSize, 90, SmokeScene.Text);
    }

    private static ShapedGlyph[] Shape(FontFace face, string text)
    {
        var glyphs = new ShapedGlyph[text.Length];
        var x = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(text[i], x);
            x += face.Advance(text[i]);
        }
        return glyphs;
    }
}

/// <summary>Asks for a screenshot a few frames in and notes what the host told the scene.</summary>
internal sealed class SmokeDirector : Component
{
    public const int ScreenshotFrame = 3;

    public int Updates { get; private set; }

    public bool QuitNoticed { get; private set; }

    /// <summary>The thread the frames ran on.</summary>
    public int FrameThread { get; private set; }

    /// <summary>The window's size as the first frame's update saw it.</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    protected internal override void Update()
    {
        if (Updates == 0)
        {
            FrameThread = Environment.CurrentManagedThreadId;
            WindowSize = Engine.Platform.HostWindow.Current.Size;
        }
        Updates++;
        if (Updates == ScreenshotFrame)
            RaylibHost.RequestScreenshot();
    }

    protected internal override void OnApplicationQuit() => QuitNoticed = true;
}
