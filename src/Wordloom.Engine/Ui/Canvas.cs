using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>
/// The root of a UI tree: a node the size of the 720 × 1280 canvas whose children are laid out in
/// layout units, scaled so that 100 layout units make one world unit, centred on the camera.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Creates a canvas root in a scene.</summary>
    public static Node Create(Scene scene, string name = "Canvas")
    {
        var root = new Node(name);
        root.AddComponent<Canvas>();
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = RectTransform.CanvasSize;
        root.LocalScale = new Vector3(1f / Camera.UnitsPerWorldUnit, 1f / Camera.UnitsPerWorldUnit, 1f);
        scene.AddRoot(root);
        return root;
    }
}
