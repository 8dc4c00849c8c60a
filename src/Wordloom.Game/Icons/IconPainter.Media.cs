/*
 * Draws the note, speaker, camera and globe icons in unit-square coordinates, with DrawUnit
 * choosing the method by kind. The crossed-out icons reuse the plain drawings: MusicOff replays
 * Music on a cut canvas, while SoundOff shares just Speaker with Sound. A canvas cut affects
 * filled pieces but not strokes, so anything to be cut must be filled.
 */
using System.Numerics;

namespace Wordloom.Icons;

// Music, sound, video and language.
public static partial class IconPainter
{
    // Two beamed quavers, built only from filled pieces so a crossed-out copy can be cut cleanly.
    private static void Music(in IconCanvas p)
    {
        p.Ellipse(new Vector2(-0.22f, -0.27f), 0.12f, 0.085f, 25f);
        p.Ellipse(new Vector2(0.2f, -0.19f), 0.12f, 0.085f, 25f);
        p.Box(-0.165f, -0.26f, 0.06f, 0.5f);
        p.Box(0.255f, -0.18f, 0.06f, 0.5f);
        p.Polygon([new(-0.165f, 0.2f), new(0.315f, 0.29f), new(0.315f, 0.42f), new(-0.165f, 0.33f)]);
    }

    private static void MusicOff(in IconCanvas p)
    {
        // The 0.13 band is wider than the 0.07 slash, leaving 0.03 clear on either side. WithCut
        // returns a copy, so p itself stays uncut.
        Music(p.WithCut(new Vector2(-0.4f, 0.4f), new Vector2(0.4f, -0.4f), 0.13f));
        p.Line(new Vector2(-0.37f, 0.37f), new Vector2(0.37f, -0.37f), 0.07f);
    }

    /// <summary>
    /// Spans x to x + 0.38; the box and cone meet at x + 0.15 without overlapping.
    /// </summary>
    private static void Speaker(in IconCanvas p, float x)
    {
        p.RoundedBox(x, -0.12f, 0.15f, 0.24f, 0.03f);
        p.Polygon([new(x + 0.15f, -0.12f), new(x + 0.38f, -0.31f), new(x + 0.38f, 0.31f), new(x + 0.15f, 0.12f)]);
    }

    private static void Sound(in IconCanvas p)
    {
        Speaker(p, -0.42f);
        // The speaker's right edge: -0.42 + 0.38 = -0.04.
        var cone = new Vector2(-0.04f, 0);
        p.Arc(cone, 0.17f, -42f, 84f, 0.07f);
        p.Arc(cone, 0.33f, -48f, 96f, 0.07f);
    }

    private static void SoundOff(in IconCanvas p)
    {
        Speaker(p, -0.42f);
        var c = new Vector2(0.25f, 0);
        p.Line(c + new Vector2(-0.12f, -0.12f), c + new Vector2(0.12f, 0.12f), 0.08f);
        p.Line(c + new Vector2(-0.12f, 0.12f), c + new Vector2(0.12f, -0.12f), 0.08f);
    }

    // A film camera: the body and, apart from it, the lens hood.
    private static void Video(in IconCanvas p)
    {
        p.RoundedBox(-0.42f, -0.23f, 0.54f, 0.46f, 0.08f);
        p.RoundedPolygon([new(0.16f, -0.07f), new(0.42f, -0.22f), new(0.42f, 0.22f), new(0.16f, 0.07f)], 0.03f);
    }

    // A globe: its outline, one meridian, the equator and two parallels.
    private static void Globe(in IconCanvas p)
    {
        const float r = 0.4f;
        const float w = 0.065f;
        p.Ring(Vector2.Zero, r, w);
        p.EllipseRing(Vector2.Zero, 0.16f, r, w);
        p.Line(new Vector2(-r, 0), new Vector2(r, 0), w);
        var y = r * 0.5f;
        // Half the chord at height y, shortened so the round caps end within the outline's stroke:
        // about 0.346 - 0.02 = 0.326.
        var half = MathF.Sqrt((r * r) - (y * y)) - 0.02f;
        p.Line(new Vector2(-half, y), new Vector2(half, y), w);
        p.Line(new Vector2(-half, -y), new Vector2(half, -y), w);
    }
}
