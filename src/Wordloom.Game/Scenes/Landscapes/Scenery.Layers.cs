/*
 * Paints the five landscapes. In each method the call order is the depth order: sky first, then
 * sun or moon, clouds and land, with later shapes covering earlier ones. The parameter a is the
 * opacity of the whole landscape and goes into every colour, so a new shape must apply it too.
 * Movement comes from the shared clock, which is only read here. Hash supplies scattered positions
 * and sizes from fixed seeds, so nothing needs to be stored between frames.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes.Landscapes;

// The five landscapes, each from back to front. Heights are measured on the canvas (1280 tall), so the
// ground sits under the play area in every window; the width runs across the whole visible rect.
public sealed partial class Scenery
{
    private static readonly Color CloudWhite = new(1f, 1f, 1f, 0.75f);

    // The palette, parsed once: drawing runs every frame and must not allocate.
    private static readonly Color Hex1C2850 = Color.FromHex("#1C2850");
    /// <summary>
    /// Each name repeats its hex value, so change the two together.
    /// </summary>
    private static readonly Color Hex222D55 = Color.FromHex("#222D55");
    private static readonly Color Hex253260 = Color.FromHex("#253260");
    private static readonly Color Hex2B86A3 = Color.FromHex("#2B86A3");
    private static readonly Color Hex2E3B68 = Color.FromHex("#2E3B68");
    private static readonly Color Hex46558A = Color.FromHex("#46558A");
    private static readonly Color Hex5D5891 = Color.FromHex("#5D5891");
    private static readonly Color Hex5DB7CB = Color.FromHex("#5DB7CB");
    private static readonly Color Hex6DB77E = Color.FromHex("#6DB77E");
    private static readonly Color Hex6F78C8 = Color.FromHex("#6F78C8");
    private static readonly Color Hex6FA7A8 = Color.FromHex("#6FA7A8");
    private static readonly Color Hex74C3E0 = Color.FromHex("#74C3E0");
    private static readonly Color Hex86CDE3 = Color.FromHex("#86CDE3");
    private static readonly Color Hex8CCB94 = Color.FromHex("#8CCB94");
    private static readonly Color Hex9A8FC0 = Color.FromHex("#9A8FC0");
    private static readonly Color HexA99BE3 = Color.FromHex("#A99BE3");
    private static readonly Color HexB4DDB4 = Color.FromHex("#B4DDB4");
    private static readonly Color HexEEF7EC = Color.FromHex("#EEF7EC");
    private static readonly Color HexF7B99B = Color.FromHex("#F7B99B");
    private static readonly Color HexF7E4CC = Color.FromHex("#F7E4CC");
    private static readonly Color HexFCDCC8 = Color.FromHex("#FCDCC8");

    private void DrawHills(IRenderer r, RectF view, float a)
    {
        Sky(r, view, Hex86CDE3, HexEEF7EC, a);
        // A wide faint disc under a smaller, stronger one at the same centre gives the sun its
        // glow.
        Disc(r, new Vector2(560, 190), 120, new Color(1f, 0.97f, 0.8f, 0.35f * a));
        Disc(r, new Vector2(560, 190), 78, new Color(1f, 0.93f, 0.62f, 0.9f * a));
        Cloud(r, view, 0.1f, 150, 70, 9f, CloudWhite.Fade(a));
        Cloud(r, view, 0.5f, 300, 54, 6f, CloudWhite.Fade(0.8f * a));
        Cloud(r, view, 0.85f, 90, 46, 11f, CloudWhite.Fade(0.7f * a));
        Ridge(r, view, 900, 70, 0.3f, 170, HexB4DDB4.Fade(a));
        Ridge(r, view, 1010, 60, 2.1f, 130, Hex8CCB94.Fade(a));
        Ridge(r, view, 1120, 45, 4.0f, 110, Hex6DB77E.Fade(a));
    }

    private void DrawSea(IRenderer r, RectF view, float a)
    {
        const float horizon = 860f;
        // Cut so that the gradient ends at the horizon wherever the view starts: with view.Y at
        // -100 the height is 960.
        Sky(r, view with { Height = horizon - view.Y }, Hex74C3E0, HexF7E4CC, a);
        Disc(r, new Vector2(200, horizon - 40), 150, new Color(1f, 0.9f, 0.7f, 0.3f * a));
        Disc(r, new Vector2(200, horizon - 40), 90, new Color(1f, 0.84f, 0.58f, 0.95f * a));
        Cloud(r, view, 0.4f, 220, 60, 7f, CloudWhite.Fade(a));
        Cloud(r, view, 0.9f, 420, 44, 5f, CloudWhite.Fade(0.7f * a));
        // Must follow the sun. Its disc reaches down to 820 + 90 = 910, and the water from 860 on
        // hides the lowest 50, so the sun seems to be setting.
        Sky(r, new RectF(view.X, horizon, view.Width, view.YMax - horizon), Hex5DB7CB, Hex2B86A3, a);
        // Bands of lighter water roll towards the viewer, each a little faster than the one behind it.
        for (var band = 0; band < 5; band++)
        {
            // The gaps widen towards the viewer: bands lie at 900, 956, 1064, 1224 and 1436. The
            // last shows only when the view reaches below the 1280 canvas.
            var y = horizon + 40 + (band * band * 26) + (band * 30);
            var amplitude = 3f + (band * 2.5f);
            // The clock's factor grows from 0.6 to 1.6 over the five bands; adding the band number
            // keeps their crests from lining up.
            var phase = (clock * (0.6f + (band * 0.25f))) + band;
            Wave(r, view, y, amplitude, phase, 60 + (band * 30), new Color(1f, 1f, 1f, (0.16f + (band * 0.03f)) * a), 6f + (band * 3f));
        }
        Ridge(r, view, horizon + 8, 18, 1.2f, 90, Hex6FA7A8.Fade(0.55f * a));
    }

    /// <summary>
    /// Draws one band as slanted strips side by side. The wavelength divides x inside the sine, so
    /// a full wave is 2π times as long: 60 gives about 377 units.
    /// </summary>
    private void Wave(IRenderer r, RectF view, float y, float amplitude, float phase, float wavelength, Color colour, float thickness)
    {
        var step = view.Width / Segments;
        for (var i = 0; i < Segments; i++)
        {
            var x0 = view.X + (i * step);
            var x1 = x0 + step;
            var y0 = y + (amplitude * MathF.Sin((x0 / wavelength) + phase));
            var y1 = y + (amplitude * MathF.Sin((x1 / wavelength) + phase));
            // Both ends are shifted down by the same thickness, so each strip is a parallelogram
            // and stays convex at any slope. Neighbours use the same formula at their common edge
            // and therefore meet.
            Span<Vector2> strip = [new(x0, y0), new(x1, y1), new(x1, y1 + thickness), new(x0, y0 + thickness)];
            r.FillConvex(strip, colour);
        }
    }

    private void DrawSkies(IRenderer r, RectF view, float a)
    {
        Sky(r, view, HexA99BE3, HexFCDCC8, a);
        Disc(r, new Vector2(150, 260), 110, new Color(1f, 0.92f, 0.85f, 0.35f * a));
        Disc(r, new Vector2(150, 260), 64, new Color(1f, 0.88f, 0.78f, 0.9f * a));
        for (var k = 0; k < 7; k++)
        {
            // From k = 0 to 6 the clouds go down from 120 to 1020 while their opacity rises from
            // 0.45 to 0.81, so the lower ones look nearer.
            var y = 120 + (k * 150);
            Cloud(r, view, Hash(k), y, 40 + (Hash(k + 40) * 40), 4f + (k * 1.5f), new Color(1f, 1f, 1f, (0.45f + (0.06f * k)) * a));
        }
        // Soft banks of cloud below, where the ground would be.
        CloudBank(r, view, 1080, 70, 3, new Color(0.99f, 0.9f, 0.9f, a));
        CloudBank(r, view, 1170, 80, 11, new Color(1f, 0.98f, 0.97f, a));
    }

    private void DrawCity(IRenderer r, RectF view, float a)
    {
        Sky(r, view, Hex6F78C8, HexF7B99B, a);
        Disc(r, new Vector2(470, 880), 200, new Color(1f, 0.75f, 0.55f, 0.25f * a));
        Disc(r, new Vector2(470, 880), 120, new Color(1f, 0.72f, 0.5f, 0.9f * a));
        Cloud(r, view, 0.2f, 260, 56, 5f, new Color(1f, 0.86f, 0.84f, 0.55f * a));
        // The far row comes first and covers the sun below 960; the near row then overlaps it.
        // Different seeds keep the two outlines from matching.
        Skyline(r, view, 960, 170, 40, 0, Hex9A8FC0.Fade(a), windows: false);
        Skyline(r, view, 1040, 230, 56, 7, Hex5D5891.Fade(a), windows: true);
    }

    // A row of towers of seeded heights and widths; the near row has a few lit windows that blink slowly on and off.
    private void Skyline(IRenderer r, RectF view, float ground, float tallest, float width, int seed, Color colour, bool windows)
    {
        Rect(r, view.X, ground, view.XMax, view.YMax, colour);
        // Takes its opacity from the towers' colour, so the windows fade together with them.
        var lit = new Color(1f, 0.9f, 0.6f, 0.9f * colour.A);
        // Starts left of the view by a seeded part of a width, so the first tower is not lined up
        // with the edge.
        var x = view.X - (Hash(seed) * width);
        for (var b = 0; x < view.XMax; b++)
        {
            // With Hash at 0.5, a near tower is 56 * 1.1 = 61.6 wide and 230 * 0.675 = 155.25
            // tall. The offsets b * 3 and b * 3 + 1 give width and height separate seeds.
            var w = width * (0.7f + (Hash(seed + (b * 3)) * 0.8f));
            var h = tallest * (0.35f + (Hash(seed + (b * 3) + 1) * 0.65f));
            // Leaves 6 free before the next tower and goes 1 into the ground so that no seam
            // shows.
            Rect(r, x, ground - h, x + w - 6f, ground + 1f, colour);
            if (windows)
            {
                for (var row = 0; row < 4; row++)
                {
                    // Steps of 17 for each tower keep the four row seeds apart. A hash under 0.45
                    // leaves the row dark for good; the others go dark for about a quarter of each
                    // cycle, while the sine is below -0.7.
                    var n = seed + (b * 17) + row;
                    // Each window keeps its own slow rhythm; most stay lit.
                    if (Hash(n) < 0.45f || MathF.Sin((clock * 0.4f) + (Hash(n + 5) * 40f)) < -0.7f)
                        continue;
                    var wy = ground - h + 16f + (row * 34f);
                    // Rows go downwards, so once one does not fit, no later one will. In a tower
                    // 100 tall, row 2 ends at 98 and is drawn, while row 3 would end at 132.
                    if (wy + 14f > ground)
                        break;
                    Rect(r, x + 10f, wy, x + 22f, wy + 14f, lit);
                    // Wider towers get a second column, set 10 in from the drawn right edge at x +
                    // w - 6, like the first from the left.
                    if (w > 44f)
                        Rect(r, x + w - 28f, wy, x + w - 16f, wy + 14f, lit);
                }
            }
            x += w;
        }
    }

    private void DrawNight(IRenderer r, RectF view, float a)
    {
        Sky(r, view, Hex1C2850, Hex46558A, a);
        // Stars spread over the whole visible sky, each twinkling at its own pace.
        for (var k = 0; k < 60; k++)
        {
            // Each star uses four seeds, k * 7 to k * 7 + 3, so the step of 7 keeps stars from
            // sharing values.
            var sx = view.X + (Hash(k * 7) * view.Width);
            var sy = view.Y + (Hash((k * 7) + 1) * (900f - view.Y));
            // Swings between 0.1 and 1, so a star dims but does not vanish.
            var twinkle = 0.55f + (0.45f * MathF.Sin((clock * (0.8f + Hash((k * 7) + 2))) + (k * 1.7f)));
            var size = 1.6f + (Hash((k * 7) + 3) * 2.2f);
            Disc(r, new Vector2(sx, sy), size, new Color(1f, 0.98f, 0.9f, twinkle * a));
        }
        // A crescent: the full moon, the night sky's colour over most of it, then the glow over both.
        Disc(r, new Vector2(540, 230), 64, new Color(1f, 0.96f, 0.82f, a));
        // Shifted 22 right and 16 up, it leaves a crescent at the lower left. It also reaches past
        // the moon's edge, so its colour must match the sky at this height; adjust it when the sky
        // gradient changes.
        Disc(r, new Vector2(562, 214), 56, Hex253260.Fade(a));
        Disc(r, new Vector2(540, 230), 120, new Color(1f, 0.96f, 0.8f, 0.1f * a));
        Cloud(r, view, 0.3f, 420, 50, 4f, new Color(0.75f, 0.8f, 0.95f, 0.18f * a));
        Ridge(r, view, 980, 80, 1.1f, 160, Hex2E3B68.Fade(a));
        Ridge(r, view, 1090, 60, 3.3f, 120, Hex222D55.Fade(a));
    }
}
