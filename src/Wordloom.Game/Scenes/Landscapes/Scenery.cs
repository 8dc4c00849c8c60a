using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes.Landscapes;

/// <summary>
/// A landscape drawn straight from shapes behind a level: sky, sun or moon, far and near ground and a
/// little life (drifting clouds, rolling waves, twinkling stars, lit windows). It fills the whole window
/// whatever its shape, stands on the canvas's bottom edge, moves as much as <see cref="Motion"/> allows,
/// and allocates nothing while it draws.
/// </summary>
public sealed partial class Scenery : Drawable
{
    private const int Segments = 48;
    private const int CirclePoints = 28;

    /// <summary>The landscape drawn.</summary>
    public SceneryKind kind;

    // Seconds of scenery motion: game time scaled by the motion strength, so turning motion down slows it.
    private float clock;

    /// <inheritdoc />
    protected override void Update() => clock += Time.DeltaTime * Motion.Strength;

    /// <inheritdoc />
    protected override void Draw(DrawContext context)
    {
        var r = context.Renderer;
        var view = context.Camera.VisibleRect;
        var alpha = context.Alpha;
        switch (kind)
        {
            case SceneryKind.Hills:
                DrawHills(r, view, alpha);
                break;
            case SceneryKind.Sea:
                DrawSea(r, view, alpha);
                break;
            case SceneryKind.Skies:
                DrawSkies(r, view, alpha);
                break;
            case SceneryKind.City:
                DrawCity(r, view, alpha);
                break;
            default:
                DrawNight(r, view, alpha);
                break;
        }
    }

    // Render coordinates: y grows downward, the canvas spans 0..720 × 0..1280 inside the visible rect.
    private static void Sky(IRenderer r, RectF view, Color top, Color bottom, float alpha)
    {
        Span<Vector2> quad = [view.Min, new(view.XMax, view.Y), view.Max, new(view.X, view.YMax)];
        Span<Color> colours = [top.Fade(alpha), top.Fade(alpha), bottom.Fade(alpha), bottom.Fade(alpha)];
        r.FillConvexGradient(quad, colours);
    }

    private static void Rect(IRenderer r, float x0, float y0, float x1, float y1, Color colour)
    {
        Span<Vector2> quad = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        r.FillConvex(quad, colour);
    }

    private static void Disc(IRenderer r, Vector2 centre, float radius, Color colour, float squash = 1f)
    {
        Span<Vector2> points = stackalloc Vector2[CirclePoints];
        for (var i = 0; i < CirclePoints; i++)
        {
            var a = i * (2 * MathF.PI / CirclePoints);
            points[i] = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * squash);
        }
        r.FillConvex(points, colour);
    }

    // A ridge of ground: the height at each x comes from a few slow waves, filled down to the bottom.
    private static void Ridge(IRenderer r, RectF view, float baseY, float height, float phase, float wavelength, Color colour)
    {
        var step = view.Width / Segments;
        var x0 = view.X;
        var y0 = RidgeY(x0, baseY, height, phase, wavelength);
        for (var i = 1; i <= Segments; i++)
        {
            var x1 = view.X + (i * step);
            var y1 = RidgeY(x1, baseY, height, phase, wavelength);
            Span<Vector2> strip = [new(x0, view.YMax), new(x0, y0), new(x1, y1), new(x1, view.YMax)];
            r.FillConvex(strip, colour);
            x0 = x1;
            y0 = y1;
        }
    }

    private static float RidgeY(float x, float baseY, float height, float phase, float wavelength) =>
        baseY - (height * (0.6f * MathF.Sin((x / wavelength) + phase) + (0.4f * MathF.Sin((x / (wavelength * 0.43f)) + (phase * 2.1f)))));

    // A cloud: a flat base and three puffs, drifting right and coming round again across the view.
    // `start` is where along its round (0 to 1 of the view's width) it stands at the first frame.
    private void Cloud(IRenderer r, RectF view, float start, float y, float size, float speed, Color colour)
    {
        var span = view.Width + (size * 4f);
        var drift = ((start * span) + (clock * speed)) % span;
        var cx = view.X - (size * 2f) + drift;
        Disc(r, new Vector2(cx, y), size, colour, 0.55f);
        Disc(r, new Vector2(cx - (size * 0.6f), y + (size * 0.05f)), size * 0.6f, colour);
        Disc(r, new Vector2(cx + (size * 0.15f), y - (size * 0.25f)), size * 0.7f, colour);
        Disc(r, new Vector2(cx + (size * 0.75f), y + (size * 0.08f)), size * 0.5f, colour);
    }

    // A bank of cloud: round puffs side by side along a line, swaying slowly.
    private void CloudBank(IRenderer r, RectF view, float y, float size, int seed, Color colour)
    {
        Rect(r, view.X, y, view.XMax, view.YMax, colour);
        var step = size * 1.3f;
        var sway = MathF.Sin(clock * 0.3f + seed) * size * 0.2f;
        var k = 0;
        for (var x = view.X - size + sway; x < view.XMax + size; x += step, k++)
        {
            var puff = size * (0.75f + (Hash(seed + k) * 0.5f));
            Disc(r, new Vector2(x, y + (size * 0.25f)), puff, colour);
        }
    }

    // A stable pseudo-random number in [0, 1) for the n-th star, window or cloud.
    private static float Hash(int n)
    {
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
