using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>Draws the game's icons from convex shapes and strokes inside a rectangle (local space, y up).</summary>
public static partial class IconPainter
{
    /// <summary>Draws an icon filling <paramref name="rect"/>, mapped through <paramref name="matrix"/>.</summary>
    public static void Draw(IRenderer renderer, IconKind kind, RectF rect, Matrix3x2 matrix, Color color)
    {
        var size = Math.Min(rect.Width, rect.Height);
        var c = rect.Center;
        // Icons are designed on a unit square centred on the origin.
        var unit = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(c) * matrix;
        var painter = new IconCanvas(renderer, unit, color);
        DrawUnit(ref painter, kind);
    }

    private static void DrawUnit(ref IconCanvas p, IconKind kind)
    {
        switch (kind)
        {
            case IconKind.Play:
                p.Polygon([new(-0.25f, -0.35f), new(0.38f, 0), new(-0.25f, 0.35f)]);
                break;
            case IconKind.Pause:
                p.Box(-0.22f, -0.35f, 0.14f, 0.7f);
                p.Box(0.08f, -0.35f, 0.14f, 0.7f);
                break;
            case IconKind.Close:
                p.Line(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.14f);
                p.Line(new(-0.3f, 0.3f), new(0.3f, -0.3f), 0.14f);
                break;
            case IconKind.Check:
                p.Stroke([new(-0.32f, 0.02f), new(-0.1f, -0.22f), new(0.34f, 0.26f)], 0.14f);
                break;
            default:
                p.Circle(Vector2.Zero, 0.3f);
                break;
        }
    }
}
