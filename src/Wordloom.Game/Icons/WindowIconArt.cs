using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

/// <summary>
/// The window icon, drawn from the same shapes as the game: a letter wheel on a rounded tile with a
/// swipe line joining three of its letters.
/// </summary>
public static class WindowIconArt
{
    /// <summary>The icon as the window host and the packages take it.</summary>
    public static readonly IconArt Art = new(Size, Draw);

    /// <summary>Side of the square the icon is drawn in, in render units (y down).</summary>
    public const float Size = 100f;

    public static void Draw(IRenderer renderer)
    {
        Span<Vector2> tile = stackalloc Vector2[ShapeBuilder.MaxPoints];
        var n = ShapeBuilder.RoundedRect(tile, new RectF(4, 4, 92, 92), 22, 10);
        Span<Color> shades = stackalloc Color[n];
        var top = Color.FromHex("#7B5CFF");
        var bottom = Color.FromHex("#2F9BFF");
        for (var i = 0; i < n; i++)
            shades[i] = Color.Lerp(top, bottom, (tile[i].Y - 4) / 92);
        renderer.FillConvexGradient(tile[..n], shades);

        var center = new Vector2(50, 52);
        Span<Vector2> disc = stackalloc Vector2[48];
        Circle(renderer, disc, center, 33, Color.FromHex("#FFFFFF38"));
        renderer.DrawPolyline(Ring(disc, center, 33), 3.5f, Color.FromHex("#FFFFFFCC"), closed: true);

        Span<Vector2> letters = stackalloc Vector2[5];
        for (var i = 0; i < letters.Length; i++)
        {
            var a = (-90f + (72f * i)) * (MathF.PI / 180f);
            letters[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 21;
        }
        renderer.DrawPolyline([letters[0], letters[2], letters[4]], 5.5f, Color.FromHex("#FFD23F"), closed: false);
        for (var i = 0; i < letters.Length; i++)
        {
            var lit = i is 0 or 2 or 4;
            Circle(renderer, disc, letters[i], 7.5f, lit ? Color.FromHex("#FFD23F") : Color.White);
        }
    }

    private static Span<Vector2> Ring(Span<Vector2> points, Vector2 center, float radius)
    {
        var n = ShapeBuilder.Ellipse(points, new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), points.Length);
        return points[..n];
    }

    private static void Circle(IRenderer renderer, Span<Vector2> points, Vector2 center, float radius, Color color) =>
        renderer.FillConvex(Ring(points, center, radius), color);
}
