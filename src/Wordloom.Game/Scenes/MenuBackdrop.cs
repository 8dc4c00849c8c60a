using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes;

/// <summary>The menus' background: a soft vertical gradient with a few pale bubbles drifting up and down.</summary>
public static class MenuBackdrop
{
    // Where the bubbles float (x, y, diameter); placed by hand so that none sits under a title.
    private static readonly Vector3[] bubbles =
    [
        new(-280, 520, 150), new(250, 430, 90), new(-210, -120, 70), new(300, -40, 180),
        new(-300, -470, 120), new(200, -560, 80), new(40, 610, 60),
    ];

    /// <summary>Adds the background as the first child of <paramref name="canvas"/>.</summary>
    public static Node Add(Node canvas, Color top, Color bottom)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = canvas.AddChild("Background");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { GradientTop = top, GradientBottom = bottom, Name = "Sky" };
            i.RaycastTarget = false;
            i.FillsWindow = true;
        });
        for (var k = 0; k < bubbles.Length; k++)
        {
            var b = bubbles[k];
            var bubble = root.AddChild("Bubble" + k);
            var rect = bubble.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(b.Z, b.Z);
            rect.AnchoredPosition = new Vector2(b.X, b.Y);
            bubble.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "Bubble" };
                i.Color = Theme.Bubble;
                i.RaycastTarget = false;
            });
            var drift = bubble.LocalPosition + new Vector3(0f, Motion.Scaled(18f + (k % 3 * 8f)), 0f);
            Tween.MoveLocal(bubble, drift, 2.6f + (k * 0.37f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }
        return root;
    }
}
