using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// The orthographic camera over the portrait canvas: 720 × 1280 screen units, 100 layout units to a
/// world unit, the world origin at the centre of the screen. Screen coordinates have y up (origin
/// bottom-left); render coordinates, given to the back end, have y down (origin top-left).
/// </summary>
public sealed class Camera
{
    /// <summary>Width of the virtual screen in canvas units.</summary>
    public const float ScreenWidth = 720f;

    /// <summary>Height of the virtual screen in canvas units.</summary>
    public const float ScreenHeight = 1280f;

    /// <summary>Layout (and screen) units per world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>The camera every scene draws through.</summary>
    public static Camera Main { get; set; } = new();

    /// <summary>World position of the screen centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The canvas's own rectangle in render coordinates.</summary>
    public static readonly RectF CanvasRect = new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>
    /// The part of the render plane the window shows (y down): the canvas itself, or more of the plane
    /// on either side when the window's shape differs from the canvas's. Backdrops stretch over it.
    /// </summary>
    public RectF VisibleRect { get; set; } = CanvasRect;

    /// <summary>Converts a screen point to world space; z is left at 0 (callers set the depth they need).</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(
        ((screen.X - (ScreenWidth / 2)) / UnitsPerWorldUnit) + Position.X,
        ((screen.Y - (ScreenHeight / 2)) / UnitsPerWorldUnit) + Position.Y,
        0);

    /// <summary>Converts a world point to a screen point (y up).</summary>
    public Vector2 WorldToScreen(Vector3 world) => new(
        ((world.X - Position.X) * UnitsPerWorldUnit) + (ScreenWidth / 2),
        ((world.Y - Position.Y) * UnitsPerWorldUnit) + (ScreenHeight / 2));

    /// <summary>Converts a world point to render coordinates (y down).</summary>
    public Vector2 WorldToRender(Vector3 world)
    {
        var s = WorldToScreen(world);
        return new Vector2(s.X, ScreenHeight - s.Y);
    }

    /// <summary>Converts render coordinates (y down) to screen coordinates (y up).</summary>
    public static Vector2 RenderToScreen(Vector2 render) => new(render.X, ScreenHeight - render.Y);
}
