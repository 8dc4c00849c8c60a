/*
 * Builds the coin that the win dialog's gift effect copies for each flight. The halo is added
 * before the ruby so that it lies behind it, and RubyFly sits on the root because the effect looks
 * for it on the copied node itself.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Screens.Win;

/// <summary>The flying coin: a ruby with a soft golden halo, carrying <see cref="RubyFly"/>.</summary>
public static class RubyFlyLook
{
    /// <summary>A detached template; copies of it fly.</summary>
    public static Node CreateTemplate()
    {
        var root = new Node("RubyFly");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
        var halo = root.AddChild("Halo");
        halo.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
        halo.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 90, Height = 90 };
            i.Color = new Color(1f, 0.88f, 0.54f, 0.45f);
            // Neither image takes pointer hits, so a coin in flight does not block the button
            // under it; Rate still works during the effect.
            i.RaycastTarget = false;
        });
        var ruby = root.AddChild("Ruby");
        // 76 inside the halo's 90 leaves a rim of 7 all round.
        ruby.AddComponent<RectTransform>().SizeDelta = new Vector2(76, 76);
        ruby.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        root.AddComponent<RubyFly>();
        return root;
    }
}
