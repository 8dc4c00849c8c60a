using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

// Currency, prizes and goals.
public static partial class IconPainter
{
    private static readonly Color RubyLight = Color.FromHex("#FF6F8C");
    private static readonly Color RubyMid = Color.FromHex("#E3234D");
    private static readonly Color RubyDark = Color.FromHex("#A10E37");
    private static readonly Color RubyGlint = Color.FromHex("#FFFFFFD9");

    // Five tips around a pentagon: six convex pieces that only share edges.
    private static void Star(in IconCanvas p)
    {
        var c = new Vector2(0, -0.03f);
        Span<Vector2> inner = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
            inner[i] = IconCanvas.OnCircle(c, 0.2f, 90f + 36f + (72f * i));
        p.Polygon(inner);
        for (var i = 0; i < 5; i++)
            p.Polygon([inner[(i + 4) % 5], IconCanvas.OnCircle(c, 0.48f, 90f + (72f * i)), inner[i]]);
    }

    // The game's coin: a cut gem, its crown and pavilion split into facets lit from the upper left.
    private static void Ruby(in IconCanvas p)
    {
        var tint = p.Color;
        var light = p.WithColor(RubyLight * tint);
        var mid = p.WithColor(RubyMid * tint);
        var dark = p.WithColor(RubyDark * tint);

        Vector2 left = new(-0.44f, 0.07f), right = new(0.44f, 0.07f);
        Vector2 girdleLeft = new(-0.15f, 0.07f), girdleRight = new(0.15f, 0.07f);
        Vector2 tableLeft = new(-0.25f, 0.27f), tableRight = new(0.25f, 0.27f);
        Vector2 tip = new(0, -0.42f);

        mid.Polygon([left, girdleLeft, tableLeft]);
        light.Polygon([tableLeft, girdleLeft, girdleRight, tableRight]);
        dark.Polygon([girdleRight, right, tableRight]);
        light.Polygon([left, tip, girdleLeft]);
        mid.Polygon([girdleLeft, tip, girdleRight]);
        dark.Polygon([girdleRight, tip, right]);

        // A small four-pointed glint on the table.
        var glint = p.WithColor(RubyGlint * tint);
        var g = new Vector2(-0.1f, 0.19f);
        glint.Polygon([g + new Vector2(0, 0.07f), g + new Vector2(-0.02f, 0), g + new Vector2(0, -0.07f), g + new Vector2(0.02f, 0)]);
        glint.Polygon([g + new Vector2(-0.07f, 0), g + new Vector2(0, -0.02f), g + new Vector2(0.07f, 0), g + new Vector2(0, 0.02f)]);
    }

    // A box and its lid split by the ribbon's gap, with a bow of two loops.
    private static void Gift(in IconCanvas p)
    {
        p.Box(-0.32f, -0.4f, 0.27f, 0.42f);
        p.Box(0.05f, -0.4f, 0.27f, 0.42f);
        p.Box(-0.38f, 0.06f, 0.33f, 0.14f);
        p.Box(0.05f, 0.06f, 0.33f, 0.14f);
        Span<Vector2> loop = stackalloc Vector2[25];
        IconCanvas.CirclePoints(loop[..24], new Vector2(-0.15f, 0.31f), 0.085f);
        loop[24] = new Vector2(-0.02f, 0.21f);
        p.Hull(loop);
        for (var i = 0; i < loop.Length; i++)
            loop[i] = new Vector2(-loop[i].X, loop[i].Y);
        p.Hull(loop);
    }

    // A prize wheel on its stand: alternate sectors filled inside a rim, a hub, and the pointer on top.
    private static void Wheel(in IconCanvas p)
    {
        var c = new Vector2(0, 0.04f);
        for (var i = 0; i < 8; i += 2)
            p.Wedge(c, 0.285f, 90f + (45f * i), 45f);
        p.Ring(c, 0.365f, 0.07f);
        p.Circle(c, 0.07f);
        p.RoundedPolygon([new(-0.12f, 0.5f), new(0.12f, 0.5f), new(0, 0.29f)], 0.025f);
        p.RoundedPolygon([new(-0.08f, -0.36f), new(0.08f, -0.36f), new(0.2f, -0.48f), new(-0.2f, -0.48f)], 0.02f);
    }

    // Two lobes, each the hull of a circle and the point, cut down the middle so the halves only touch.
    private static void Heart(in IconCanvas p)
    {
        Span<Vector2> half = stackalloc Vector2[41];
        IconCanvas.CirclePoints(half[..40], new Vector2(-0.2f, 0.14f), 0.23f);
        half[40] = new Vector2(0, -0.41f);
        p.HullClipped(half, Vector2.Zero, Vector2.UnitX);
        for (var i = 0; i < half.Length; i++)
            half[i] = new Vector2(-half[i].X, half[i].Y);
        p.HullClipped(half, Vector2.Zero, -Vector2.UnitX);
    }

    private static void Target(in IconCanvas p)
    {
        p.Ring(Vector2.Zero, 0.38f, 0.1f);
        p.Ring(Vector2.Zero, 0.2f, 0.1f);
        p.Circle(Vector2.Zero, 0.07f);
    }

    private static void Cart(in IconCanvas p)
    {
        p.Polygon([new(-0.24f, 0.2f), new(0.42f, 0.2f), new(0.31f, -0.1f), new(-0.16f, -0.1f)]);
        p.Stroke([new(-0.45f, 0.32f), new(-0.32f, 0.32f), new(-0.17f, -0.2f), new(0.32f, -0.2f)], 0.07f);
        p.Circle(new Vector2(-0.12f, -0.33f), 0.065f);
        p.Circle(new Vector2(0.26f, -0.33f), 0.065f);
    }

    // A padlock: the body with its shackle standing on it.
    private static void Lock(in IconCanvas p)
    {
        p.RoundedBox(-0.3f, -0.42f, 0.6f, 0.48f, 0.08f);
        Span<Vector2> shackle = stackalloc Vector2[19];
        shackle[0] = new Vector2(-0.18f, 0.1f);
        for (var i = 0; i <= 16; i++)
            shackle[i + 1] = IconCanvas.OnCircle(new Vector2(0, 0.19f), 0.18f, 180f - (180f * i / 16));
        shackle[18] = new Vector2(0.18f, 0.1f);
        p.Stroke(shackle, 0.1f);
    }
}
