namespace Wordloom.Engine.Graphics;

/// <summary>An application icon: drawing calls on a square of <paramref name="Size"/> render units (y down).</summary>
/// <param name="Size">Side of the square the art is drawn in.</param>
/// <param name="Draw">Paints the art on the renderer it is given.</param>
public sealed record IconArt(float Size, Action<IRenderer> Draw);
