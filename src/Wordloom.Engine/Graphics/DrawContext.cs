using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Graphics;

/// <summary>What a drawable needs while it draws: the back end, the camera and the inherited opacity.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, Camera camera)
    {
        Renderer = renderer;
        Camera = camera;
    }

    /// <summary>The drawing back end.</summary>
    public IRenderer Renderer { get; }

    /// <summary>The camera.</summary>
    public Camera Camera { get; }

    /// <summary>Opacity inherited from group alphas above the drawable.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The affine map from a node's local space to render coordinates.</summary>
    public Matrix3x2 LocalToRender(Node node)
    {
        var w = node.WorldMatrix;
        var world = new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
        var toRender = new Matrix3x2(
            Camera.UnitsPerWorldUnit, 0,
            0, -Camera.UnitsPerWorldUnit,
            (Graphics.Camera.ScreenWidth / 2) - (Camera.Position.X * Camera.UnitsPerWorldUnit),
            (Graphics.Camera.ScreenHeight / 2) + (Camera.Position.Y * Camera.UnitsPerWorldUnit));
        return world * toRender;
    }
}
