using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Where the 720 × 1280 canvas sits inside a window: the largest uniform scale that fits, centred,
/// with bars on the two sides (or above and below) that the canvas leaves free.
/// </summary>
/// <param name="Scale">Window units per canvas pixel.</param>
/// <param name="Offset">Window position of the canvas's top-left corner.</param>
public readonly record struct CanvasViewport(float Scale, Vector2 Offset)
{
    // A minimised window reports a zero size; a tiny scale keeps the inverse mapping finite.
    private const float MinimumScale = 1e-3f;

    /// <summary>The letterboxed placement of the canvas in a window of the given size.</summary>
    public static CanvasViewport Fit(float windowWidth, float windowHeight)
    {
        var scale = Math.Min(windowWidth / Camera.ScreenWidth, windowHeight / Camera.ScreenHeight);
        if (!float.IsFinite(scale) || scale < MinimumScale)
            scale = MinimumScale;
        var offset = new Vector2(
            (windowWidth - (Camera.ScreenWidth * scale)) / 2,
            (windowHeight - (Camera.ScreenHeight * scale)) / 2);
        return new CanvasViewport(scale, offset);
    }

    /// <summary>The canvas's rectangle in window units.</summary>
    public RectF CanvasRect => new(Offset.X, Offset.Y, Camera.ScreenWidth * Scale, Camera.ScreenHeight * Scale);

    /// <summary>The whole window of the given size in render coordinates (canvas pixels, y down).</summary>
    public RectF VisibleRect(float windowWidth, float windowHeight) =>
        new(-Offset.X / Scale, -Offset.Y / Scale, windowWidth / Scale, windowHeight / Scale);

    /// <summary>Maps render coordinates (canvas pixels, y down) to window units.</summary>
    public Vector2 RenderToWindow(Vector2 render) => Offset + (render * Scale);

    /// <summary>Maps a window point (y down, origin top-left) to screen coordinates (canvas units, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var render = (window - Offset) / Scale;
        return Camera.RenderToScreen(render);
    }
}
