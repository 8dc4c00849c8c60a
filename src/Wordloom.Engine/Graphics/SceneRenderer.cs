using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// Walks the live scenes in hierarchy order and draws every active drawable, multiplying the opacity
/// of group alphas and clipping descendants of a <see cref="ClipRect"/>; drawables of named layers are
/// kept aside and drawn after, layer by layer.
/// </summary>
public static class SceneRenderer
{
    private static readonly List<(Drawable Drawable, float Alpha, int Order, int Sequence)> layered = [];
    // The contexts of the last two renderers drawn with: a host may draw each frame through a second
    // renderer as well (a recorder beside the window's), and neither should make a context every frame.
    private static DrawContext? lastContext;
    private static DrawContext? otherContext;

    /// <summary>Number of drawables drawn by the last <see cref="Draw"/>.</summary>
    public static int LastDrawCount { get; private set; }

    /// <summary>Forgets the kept draw contexts, so no renderer of an earlier run stays referenced.</summary>
    internal static void Reset()
    {
        lastContext = null;
        otherContext = null;
        LastDrawCount = 0;
    }

    /// <summary>Draws the active scene, then the objects kept across loads.</summary>
    public static void Draw(IRenderer renderer, Camera camera)
    {
        // The window draws every frame with the same renderer and camera: keep their context.
        DrawContext context;
        if (Matches(lastContext, renderer, camera))
        {
            context = lastContext!;
        }
        else
        {
            context = Matches(otherContext, renderer, camera) ? otherContext! : new DrawContext(renderer, camera);
            otherContext = lastContext;
            lastContext = context;
        }
        context.Alpha = 1f;
        layered.Clear();
        LastDrawCount = 0;
        if (SceneManager.ActiveScene != null)
            VisitRoots(SceneManager.ActiveScene.Roots, context);
        VisitRoots(SceneManager.PersistentScene.Roots, context);
        if (layered.Count == 0)
            return;
        layered.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var (drawable, alpha, _, _) in layered)
        {
            context.Alpha = alpha;
            drawable.Draw(context);
            LastDrawCount++;
        }
    }

    private static bool Matches(DrawContext? context, IRenderer renderer, Camera camera) =>
        context != null && ReferenceEquals(context.Renderer, renderer) && ReferenceEquals(context.Camera, camera);

    private static void VisitRoots(IReadOnlyList<Node> roots, DrawContext context)
    {
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], 1f, context);
    }

    private static void Visit(Node node, float alpha, DrawContext context)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is GroupAlpha group && group.Enabled)
                alpha *= group.Alpha;
        if (alpha <= 0.0001f)
            return;
        ClipRect? clip = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipRect { Enabled: true } c)
                clip = c;
            if (components[i] is not Drawable drawable || !drawable.Enabled || drawable.IsDestroyed)
                continue;
            if (drawable.SortingLayer.Length == 0)
            {
                context.Alpha = alpha;
                drawable.Draw(context);
                LastDrawCount++;
            }
            else
            {
                layered.Add((drawable, alpha, DrawLayers.OrderOf(drawable.SortingLayer), layered.Count));
            }
        }
        var children = node.Children;
        if (clip != null)
            context.Renderer.PushClip(clip.RenderRect(context));
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], alpha, context);
        if (clip != null)
            context.Renderer.PopClip();
    }
}
