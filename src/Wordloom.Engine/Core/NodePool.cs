namespace Wordloom.Engine.Core;

/// <summary>
/// Spare copies of templates that the game sends flying many times (letters, coins): a copy handed
/// back waits hidden under its parent, and the next request for its template shows it again instead
/// of copying the template anew. Spares belong to the scene of their template and go with it.
/// </summary>
internal static class NodePool
{
    private static readonly Dictionary<Node, Stack<Node>> spares = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets every spare, for a fresh world.</summary>
    public static void Reset() => spares.Clear();

    /// <summary>Destroys the spares still alive (under a node kept across loads) and forgets all, as a scene load does.</summary>
    public static void DropSpares()
    {
        foreach (var stack in spares.Values)
        {
            foreach (var spare in stack)
                Node.Destroy(spare);
        }
        spares.Clear();
    }

    /// <summary>A spare copy of <paramref name="template"/> set back to the template's placement, or a new copy.</summary>
    public static Node Take(Node template, Node parent)
    {
        if (spares.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var spare = stack.Pop();
                if (spare.IsDestroyed)
                    continue;
                if (spare.Parent != parent)
                {
                    // Moved since it came back: it would wait hidden where nothing sends it again.
                    Node.Destroy(spare);
                    continue;
                }
                Animation.Tweens.Cancel(spare);
                spare.LocalPosition = template.LocalPosition;
                spare.LocalRotation = template.LocalRotation;
                spare.LocalScale = template.LocalScale;
                // Drawn over the copies sent before it, as a new copy would be.
                spare.SetAsLastSibling();
                spare.SetActive(template.ActiveSelf);
                return spare;
            }
        }
        var copy = NodeCloner.Clone(template, parent);
        copy.PoolTemplate = template;
        return copy;
    }

    /// <summary>Hides a copy made by <see cref="Take"/> and keeps it for the next request; any other node is destroyed.</summary>
    public static void Return(Node node)
    {
        if (node.IsDestroyed)
            return;
        if (node.PoolTemplate is not { IsDestroyed: false } template || node.Parent == null)
        {
            Node.Destroy(node);
            return;
        }
        Animation.Tweens.Cancel(node);
        node.SetActive(false);
        if (!spares.TryGetValue(template, out var stack))
            spares[template] = stack = new Stack<Node>();
        stack.Push(node);
    }
}
