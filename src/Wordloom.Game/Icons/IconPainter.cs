using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

/// <summary>
/// Draws the game's icons from convex shapes and strokes. Each icon is designed on a unit square centred
/// on the origin (y up) and drawn in one colour, except the ruby, whose facets have shades of red of their
/// own (multiplied by the colour, so a tint still fades or greys it).
/// </summary>
public static partial class IconPainter
{
    /// <summary>Draws an icon filling <paramref name="rect"/> (local space, y up), mapped through <paramref name="matrix"/>.</summary>
    public static void Draw(IRenderer renderer, IconKind kind, RectF rect, Matrix3x2 matrix, Color color)
    {
        var size = Math.Min(rect.Width, rect.Height);
        if (size <= 0 || color.A <= 0)
            return;
        var unit = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(rect.Center) * matrix;
        DrawUnit(new IconCanvas(renderer, unit, color), kind);
    }

    private static void DrawUnit(in IconCanvas p, IconKind kind)
    {
        switch (kind)
        {
            case IconKind.Play: Play(p); break;
            case IconKind.Pause: Pause(p); break;
            case IconKind.Back: Back(p); break;
            case IconKind.Close: Close(p); break;
            case IconKind.Check: Check(p); break;
            case IconKind.Home: Home(p); break;
            case IconKind.Settings: Settings(p); break;
            case IconKind.Lock: Lock(p); break;
            case IconKind.Star: Star(p); break;
            case IconKind.Ruby: Ruby(p); break;
            case IconKind.Gift: Gift(p); break;
            case IconKind.Wheel: Wheel(p); break;
            case IconKind.Heart: Heart(p); break;
            case IconKind.Target: Target(p); break;
            case IconKind.Cart: Cart(p); break;
            case IconKind.Bulb: Bulb(p); break;
            case IconKind.Magnet: Magnet(p); break;
            case IconKind.Shuffle: Shuffle(p); break;
            case IconKind.Music: Music(p); break;
            case IconKind.MusicOff: MusicOff(p); break;
            case IconKind.Sound: Sound(p); break;
            case IconKind.SoundOff: SoundOff(p); break;
            case IconKind.Video: Video(p); break;
            case IconKind.Globe: Globe(p); break;
            default: break;
        }
    }
}
