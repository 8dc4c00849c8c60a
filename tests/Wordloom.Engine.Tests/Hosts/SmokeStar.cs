using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Tests.Hosts;

/// <summary>A five-pointed star as sprite art, so the smoke run draws an icon without any game's icon set.</summary>
internal sealed class SmokeStar : ISpriteArt
{
    public void Draw(IRenderer renderer, RectF rect, Matrix3x2 matrix, Color color)
    {
        var center = rect.Center;
        var outer = Math.Min(rect.Width, rect.Height) / 2;
        Span<Vector2> wedge = stackalloc Vector2[4];
        for (var i = 0; i < 5; i++)
        {
            // Each point is a convex kite from the centre through two inner corners to the tip.
            wedge[0] = Vector2.Transform(center, matrix);
            wedge[1] = Vector2.Transform(center + Polar(-90 + (72 * i) - 36, outer * 0.4f), matrix);
            wedge[2] = Vector2.Transform(center + Polar(-90 + (72 * i), outer), matrix);
            wedge[3] = Vector2.Transform(center + Polar(-90 + (72 * i) + 36, outer * 0.4f), matrix);
            renderer.FillConvex(wedge, color);
        }
    }

    private static Vector2 Polar(float degrees, float radius)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
