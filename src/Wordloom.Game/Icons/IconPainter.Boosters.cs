using System.Numerics;

namespace Wordloom.Icons;

// The helpers a player buys with rubies.
public static partial class IconPainter
{
    // A glass bulb (the hull of its round top and its neck) over a screw base of two bands and a tip.
    private static void Bulb(in IconCanvas p)
    {
        Span<Vector2> glass = stackalloc Vector2[42];
        IconCanvas.CirclePoints(glass[..40], new Vector2(0, 0.12f), 0.28f);
        glass[40] = new Vector2(-0.12f, -0.18f);
        glass[41] = new Vector2(0.12f, -0.18f);
        p.Hull(glass);
        p.RoundedBox(-0.13f, -0.28f, 0.26f, 0.07f, 0.025f);
        p.RoundedBox(-0.11f, -0.37f, 0.22f, 0.06f, 0.025f);
        p.RoundedPolygon([new(-0.06f, -0.4f), new(0.06f, -0.4f), new(0.03f, -0.45f), new(-0.03f, -0.45f)], 0.01f);
    }

    // A horseshoe magnet tilted a little, its poles set apart from the bend.
    private static void Magnet(in IconCanvas p)
    {
        var tilted = p.Transformed(Matrix3x2.CreateRotation(-MathF.PI / 4) * Matrix3x2.CreateTranslation(-0.03f, 0.03f));
        Span<Vector2> bend = stackalloc Vector2[19];
        bend[0] = new Vector2(-0.2f, 0.1f);
        for (var i = 0; i <= 16; i++)
            bend[i + 1] = IconCanvas.OnCircle(new Vector2(0, -0.03f), 0.2f, 180f + (180f * i / 16));
        bend[18] = new Vector2(0.2f, 0.1f);
        tilted.Stroke(bend, 0.15f);
        tilted.Box(-0.275f, 0.2f, 0.15f, 0.13f);
        tilted.Box(0.125f, 0.2f, 0.15f, 0.13f);
    }

    // Two arrows that swap sides on smooth S-bends.
    private static void Shuffle(in IconCanvas p)
    {
        Span<Vector2> path = stackalloc Vector2[16];
        for (var flip = -1; flip <= 1; flip += 2)
        {
            path[0] = new Vector2(-0.4f, -0.24f * flip);
            for (var i = 0; i < 14; i++)
            {
                var t = i / 13f;
                var s = t * t * (3 - (2 * t));
                path[i + 1] = new Vector2(-0.2f + (0.34f * t), (-0.24f + (0.48f * s)) * flip);
            }
            path[15] = new Vector2(0.24f, 0.24f * flip);
            p.Stroke(path, 0.09f);
            p.ArrowHead(new Vector2(0.24f, 0.24f * flip), new Vector2(0.44f, 0.24f * flip), 0.26f);
        }
    }
}
