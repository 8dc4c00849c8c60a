using System.Numerics;
using Raylib_cs;
using Wordloom.Engine.Graphics;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Draws the engine's render commands with Raylib. Canvas pixels are mapped through a
/// <see cref="CanvasViewport"/> into window units, and Raylib scales those to the framebuffer, so shapes
/// and text are tessellated and placed at the real output resolution rather than stretched from a small
/// picture. Glyphs come from a signed-distance atlas per font, drawn through a shader that keeps edges
/// sharp at any size.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly List<Vector2> triangles = [];
    private CanvasViewport viewport = CanvasViewport.Fit(Camera.ScreenWidth, Camera.ScreenHeight);
    private float pixelsPerUnit = 1f;
    private bool disposed;

    private GlyphPrefetch? prefetch;

    // Where shapes take their solid colour from: a glyph page's solid texel once one is drawn, else the
    // library's white texture (see BeginShapes).
    private uint solidTexture;
    private Vector2 solidTexel;

    /// <summary>Creates a renderer; a window (an OpenGL context) must be open.</summary>
    /// <param name="prefetch">Glyph pages being rasterised ahead; the renderer takes them over (and frees the unused ones).</param>
    internal RaylibRenderer(GlyphPrefetch? prefetch = null)
    {
        this.prefetch = prefetch;
        // Polygons arrive in either winding; none may be culled.
        Rlgl.DisableBackfaceCulling();
        solidTexture = Rlgl.GetTextureIdDefault();
        LoadTextShader();
    }

    /// <summary>Starts drawing a frame with the canvas placed by <paramref name="target"/>.</summary>
    /// <param name="target">The canvas's placement in the target.</param>
    /// <param name="pixelDensity">Framebuffer pixels per window unit (the display's scale factor).</param>
    /// <param name="width">The window's width in window units.</param>
    /// <param name="height">The window's height in window units.</param>
    internal void Begin(CanvasViewport target, float pixelDensity, int width, int height)
    {
        viewport = target;
        pixelsPerUnit = target.Scale * Math.Max(pixelDensity, 0.01f);
        windowWidth = width;
        windowHeight = height;
        clips.Clear();
        scissor = null;
        // The text shader draws the shapes too (see BeginTriangles), so it is bound once for the whole frame.
        EnterTextMode();
    }

    /// <summary>Finishes the frame's drawing: leaves text mode and any clip the scene left open.</summary>
    internal void End()
    {
        LeaveTextMode();
        clips.Clear();
        if (scissor != null)
        {
            scissor = null;
            EndScissorMode();
        }
    }

    private Vector2 Map(Vector2 canvas) => viewport.RenderToWindow(canvas);

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        UnloadText();
    }
}
