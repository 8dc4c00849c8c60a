/*
 * Builds a complete simple screen under one canvas from a scene and a title. Build adds the
 * background, two labels made by AddLabel, a ring and a button, then leaves two endless tweens
 * running on the ring and the button. Clicking the button loads the scene with the next index, so
 * the screens form a cycle.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes;

/// <summary>
/// A simple screen shown by scenes that are not built yet: the title, a line of Arabic to show the
/// right-to-left labels, a filling ring and a button that bounces and leads to the next scene.
/// </summary>
public static class PlaceholderScreen
{
    public static void Build(Scene scene, string title)
    {
        var canvas = Canvas.Create(scene);
        var background = canvas.AddChild("Background");
        var rect = background.AddComponent<RectTransform>();
        rect.Stretch();
        background.AddComponent<Image>(i => i.Sprite = new Sprite { GradientTop = Color.FromHex("#6DD3CE"), GradientBottom = Color.FromHex("#3A7CA5") });

        AddLabel<Label>(canvas, "Title", title, 96, new Vector2(0, 360));
        AddLabel<RtlLabel>(canvas, "Arabic", "مرحبا بك في لعبة الكلمات", 48, new Vector2(0, 220));

        var ring = canvas.AddChild("Progress");
        var ringRect = ring.AddComponent<RectTransform>();
        ringRect.SizeDelta = new Vector2(220, 220);
        // The image is kept because the tween below writes its FillAmount on each update.
        var fill = ring.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle };
            i.Color = Color.FromHex("#FFD166");
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = 2;
        });
        // The ring fills in 2 seconds and empties in the next 2; going back and forth avoids a
        // jump from full to empty at the end of a loop.
        Tween.Value(ring, 0f, 1f, 2f, v => fill.FillAmount = v).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);

        var button = canvas.AddChild("Next");
        var buttonRect = button.AddComponent<RectTransform>();
        buttonRect.SizeDelta = new Vector2(320, 110);
        buttonRect.AnchoredPosition = new Vector2(0, -300);
        button.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, GradientTop = Color.FromHex("#FF9F1C"), GradientBottom = Color.FromHex("#F3722C") };
        });
        // The remainder wraps the last index to the first: scene 4 leads to 0. The 5 must match
        // the number of scenes in the cycle. The result is fixed here and captured by the click
        // handler.
        var next = (scene.Index + 1) % 5;
        button.AddComponent<Button>().onClick.AddListener(() => SceneManager.LoadScene(next));
        AddLabel<Label>(button, "Caption", "NEXT", 48, Vector2.Zero);
        // The pulse grows the button by 6% and back. The caption is the button's child, so it
        // scales along.
        Tween.Scale(button, 1.06f, 0.6f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);
    }

    /// <summary>
    /// T lets one method make both plain and right-to-left labels; the Label constraint is what
    /// makes the text properties below available. The box height follows the font, so size 48 gives
    /// 76.8, while the width stays at 640.
    /// </summary>
    private static void AddLabel<T>(Node parent, string name, string text, float size, Vector2 position)
        where T : Label, new()
    {
        var node = parent.AddChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(640, size * 1.6f);
        rect.AnchoredPosition = position;
        node.AddComponent<T>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = Color.White;
            l.AutoSize = true;
        });
    }
}
