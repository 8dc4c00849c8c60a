using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>Art drawn by code in a sprite's rectangle: a game's own icons, for instance.</summary>
public interface ISpriteArt
{
    /// <summary>Draws the art filling <paramref name="rect"/> (local space, y up), mapped through <paramref name="matrix"/>.</summary>
    void Draw(IRenderer renderer, RectF rect, Matrix3x2 matrix, Color color);
}
