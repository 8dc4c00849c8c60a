using System.Numerics;

namespace Wordloom.Icons;

// Navigation and dialog controls.
public static partial class IconPainter
{
    private const float ControlStroke = 0.13f;

    // A rounded triangle, nudged right so it looks centred rather than measures centred.
    private static void Play(in IconCanvas p) =>
        p.RoundedPolygon([new(-0.24f, -0.36f), new(0.4f, 0), new(-0.24f, 0.36f)], 0.07f);

    private static void Pause(in IconCanvas p)
    {
        p.RoundedBox(-0.25f, -0.33f, 0.17f, 0.66f, 0.05f);
        p.RoundedBox(0.08f, -0.33f, 0.17f, 0.66f, 0.05f);
    }

    private static void Back(in IconCanvas p)
    {
        p.Stroke([new(-0.02f, 0.29f), new(-0.31f, 0), new(-0.02f, -0.29f)], ControlStroke);
        p.Line(new(-0.27f, 0), new(0.33f, 0), ControlStroke);
    }

    private static void Close(in IconCanvas p)
    {
        p.Line(new(-0.27f, -0.27f), new(0.27f, 0.27f), 0.14f);
        p.Line(new(-0.27f, 0.27f), new(0.27f, -0.27f), 0.14f);
    }

    private static void Check(in IconCanvas p) =>
        p.Stroke([new(-0.32f, 0.02f), new(-0.1f, -0.21f), new(0.33f, 0.25f)], 0.14f);

    // A roof over a house with its door left open as a gap.
    private static void Home(in IconCanvas p)
    {
        p.RoundedPolygon([new(-0.45f, 0.02f), new(0.45f, 0.02f), new(0, 0.42f)], 0.05f);
        p.Box(-0.3f, -0.4f, 0.21f, 0.38f);
        p.Box(0.09f, -0.4f, 0.21f, 0.38f);
        p.Box(-0.09f, -0.15f, 0.18f, 0.13f);
    }

    // A cog: a thick ring with eight tapered teeth.
    private static void Settings(in IconCanvas p)
    {
        p.Ring(Vector2.Zero, 0.215f, 0.14f);
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45f) + 22.5f;
            var r = Matrix3x2.CreateRotation(a * (MathF.PI / 180f));
            p.Polygon(
            [
                Vector2.Transform(new Vector2(0.27f, -0.075f), r),
                Vector2.Transform(new Vector2(0.42f, -0.05f), r),
                Vector2.Transform(new Vector2(0.42f, 0.05f), r),
                Vector2.Transform(new Vector2(0.27f, 0.075f), r),
            ]);
        }
    }
}
