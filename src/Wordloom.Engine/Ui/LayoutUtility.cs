using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Reads the layout sizes of a rectangle from its layout elements. Layout passes ask for every child,
/// so the loops index the node's own lists instead of enumerating their read-only views.
/// </summary>
public static class LayoutUtility
{
    /// <summary>The preferred size along an axis (0 = x, 1 = y): the largest set by the node's layout
    /// elements, at least their minimum; the rectangle's own size when none says anything.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var found = false;
        var preferred = 0f;
        var min = 0f;
        var components = rect.Node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ILayoutElement element || !component.Enabled)
                continue;
            var p = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            var m = axis == 0 ? element.MinWidth : element.MinHeight;
            if (p >= 0)
            {
                preferred = Math.Max(preferred, p);
                found = true;
            }
            if (m >= 0)
            {
                min = Math.Max(min, m);
                found = true;
            }
        }
        if (!found)
            return axis == 0 ? rect.Size.X : rect.Size.Y;
        return Math.Max(preferred, min);
    }

    /// <summary>Whether a child takes no part in its parent's layout.</summary>
    public static bool IgnoresLayout(Node node) => node.GetComponent<LayoutElement>() is { IgnoreLayout: true, Enabled: true };
}
