using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Runs the layout groups once a frame, and only when something could have moved them: a rectangle
/// changed size, a node was shown, hidden, moved or destroyed, a label's text changed. Sizes are
/// computed children first; placement runs parents first.
/// </summary>
public static class LayoutSystem
{
    private static readonly List<LayoutGroup> groups = [];
    private static readonly List<(LayoutGroup Group, int Depth)> ordered = [];
    private static bool dirty = true;
    private static long seenVersion = -1;

    /// <summary>Number of layout passes run so far.</summary>
    public static int PassCount { get; private set; }

    /// <summary>Asks for a layout pass at the end of the frame.</summary>
    public static void MarkDirty() => dirty = true;

    internal static void Register(LayoutGroup group)
    {
        if (!groups.Contains(group))
            groups.Add(group);
        dirty = true;
    }

    internal static void Unregister(LayoutGroup group)
    {
        groups.Remove(group);
        dirty = true;
    }

    internal static void Reset()
    {
        groups.Clear();
        ordered.Clear();
        dirty = true;
        seenVersion = -1;
        PassCount = 0;
    }

    internal static void Run()
    {
        if (!dirty && seenVersion == World.HierarchyVersion)
            return;
        dirty = false;
        seenVersion = World.HierarchyVersion;
        if (groups.Count == 0)
            return;
        ordered.Clear();
        foreach (var g in groups)
            if (!g.IsDestroyed && g.IsActiveAndEnabled)
                ordered.Add((g, Depth(g.Node)));
        // Deepest first for sizes; creation order among equals keeps passes repeatable.
        ordered.Sort(static (a, b) => a.Depth != b.Depth
            ? b.Depth.CompareTo(a.Depth)
            : a.Group.CreationIndex.CompareTo(b.Group.CreationIndex));
        foreach (var (g, _) in ordered)
            g.CalculateLayoutInputHorizontal();
        for (var i = ordered.Count - 1; i >= 0; i--)
            ordered[i].Group.SetLayoutHorizontal();
        foreach (var (g, _) in ordered)
            g.CalculateLayoutInputVertical();
        for (var i = ordered.Count - 1; i >= 0; i--)
            ordered[i].Group.SetLayoutVertical();
        PassCount++;
        // Placing children changes rectangles, which marks the system dirty again; that is this pass.
        dirty = false;
        seenVersion = World.HierarchyVersion;
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var n = node.Parent; n != null; n = n.Parent)
            depth++;
        return depth;
    }
}
