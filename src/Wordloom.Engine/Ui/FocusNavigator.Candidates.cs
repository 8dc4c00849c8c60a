using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

// Which buttons may take the focus, and in what order.
public sealed partial class FocusNavigator
{
    private static readonly List<Button> found = [];

    /// <summary>
    /// Whether <paramref name="button"/> may take the focus: it is interactable and a click at its centre
    /// would reach it, or it lies in a scrolling list (an <see cref="IScrollIntoView"/>) that itself can be
    /// clicked, which will bring it into view.
    /// </summary>
    public static bool IsFocusable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.IsDestroyed || !button.IsInteractable() || button.Node.GetComponent<RectTransform>() is not { } rect)
            return false;
        if (ClickTarget(rect.ScreenCenter()) == button)
            return true;
        return FindScroller(button.Node) is Component { Node: var list } && list.GetComponent<RectTransform>() is { } view
            && EventSystem.RaycastTop(view.ScreenCenter()) is { } hit && IsWithin(hit.Node, list);
    }

    /// <summary>The buttons that may take the focus now, in hierarchy order.</summary>
    public static List<Button> CollectFocusable()
    {
        found.Clear();
        if (SceneManager.ActiveScene != null)
            foreach (var root in SceneManager.ActiveScene.Roots)
                CollectButtons(root);
        foreach (var root in SceneManager.PersistentScene.Roots)
            CollectButtons(root);
        var result = new List<Button>(found.Count);
        foreach (var button in found)
            if (IsFocusable(button))
                result.Add(button);
        found.Clear();
        return result;
    }

    /// <summary>
    /// Sorts buttons the way a page is read: rows from the top, each row from the left; buttons whose
    /// centres are less than half a button's height apart vertically share a row.
    /// </summary>
    public static List<Button> ReadingOrder(IReadOnlyList<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var placed = new List<(Button Button, Vector2 Centre, float Height)>(buttons.Count);
        foreach (var b in buttons)
        {
            var rect = b.Node.GetComponent<RectTransform>()!;
            placed.Add((b, rect.ScreenCenter(), ScreenHeight(rect)));
        }
        // A stable sort keeps hierarchy order between buttons at the same place.
        var byHeight = placed.OrderByDescending(p => p.Centre.Y).ToList();
        var result = new List<Button>(buttons.Count);
        var row = new List<(Button Button, Vector2 Centre, float Height)>();
        foreach (var p in byHeight)
        {
            if (row.Count > 0 && row[0].Centre.Y - p.Centre.Y >= Math.Max(row[0].Height, MinRowHeight) / 2f)
                FlushRow(row, result);
            row.Add(p);
        }
        FlushRow(row, result);
        return result;
    }

    private static void FlushRow(List<(Button Button, Vector2 Centre, float Height)> row, List<Button> result)
    {
        foreach (var p in row.OrderBy(p => p.Centre.X))
            result.Add(p.Button);
        row.Clear();
    }

    private static float ScreenHeight(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return MathF.Abs(corners[1].Y - corners[0].Y) * Graphics.Camera.UnitsPerWorldUnit;
    }

    private static void CollectButtons(Node node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var c in node.Components)
            if (c is Button { Enabled: true, IsDestroyed: false } button)
                found.Add(button);
        foreach (var child in node.Children)
            CollectButtons(child);
    }

    // The component a click at the point would go to, as the pointer router finds it. The focus is
    // checked this way every frame, so the walks below go over the lists themselves: their read-only
    // views would box an enumerator each time.
    private static Component? ClickTarget(Vector2 screen)
    {
        for (var n = EventSystem.RaycastTop(screen)?.Node; n != null; n = n.Parent)
            foreach (var c in n.ComponentList)
                if (c is IPointerClickHandler && c.IsActiveAndEnabled)
                    return c;
        return null;
    }

    private static IScrollIntoView? FindScroller(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            foreach (var c in n.ComponentList)
                if (c is IScrollIntoView scroller && c.IsActiveAndEnabled)
                    return scroller;
        return null;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    private const float MinRowHeight = 16f;
}
