namespace Wordloom.Engine.Core;

public sealed partial class Node
{
    /// <summary>Adds a new component of type T; it is created (Awake) at once when the node is live.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>
    /// Adds a new component and lets <paramref name="configure"/> set its fields before it is created,
    /// the way a scene file sets a component's values before its creation step runs.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        component.AttachTo(this);
        components.Add(component);
        configure?.Invoke(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T on this node, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>Every component of type T on this node.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        return result;
    }

    /// <summary>The first component of type T on this node or a descendant, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (includeInactive || activeSelf)
        {
            var own = GetComponent<T>();
            if (own != null)
                return own;
            foreach (var child in children)
            {
                var found = child.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this node and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>
    /// Like <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps (cleared first),
    /// for code that asks every frame and must not allocate.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        foreach (var child in children)
            child.CollectInChildren(result, includeInactive);
    }

    /// <summary>The first component of type T on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of child names separated by '/', for example "Progress/Text".</summary>
    public Node? Find(string path)
    {
        // Walked segment by segment over the text itself: menus look children up every frame.
        var current = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (part.IsEmpty)
                continue;
            Node? next = null;
            foreach (var child in current.children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Adds a new child node.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this, false);
        return child;
    }

    /// <summary>
    /// Copies a template: the whole tree with its components, references inside the copy pointing into
    /// the copy. The copy is placed under <paramref name="parent"/> (or as a root of the active scene)
    /// keeping the template's local placement, and its components are created there.
    /// </summary>
    public static Node Instantiate(Node template, Node? parent = null) =>
        NodeCloner.Clone(template, parent);

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> for a short flight: a copy that
    /// an earlier flight handed back with <see cref="Recycle"/> is shown again, set back to the template's
    /// local placement, instead of copying the template anew. What the flight changed on the copy's
    /// components (a text, a colour) stays as it left it, so the caller sets what it shows.
    /// </summary>
    public static Node InstantiatePooled(Node template, Node parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        return NodePool.Take(template, parent);
    }

    /// <summary>
    /// Hides a copy made by <see cref="InstantiatePooled"/> after <paramref name="delay"/> seconds and keeps
    /// it for the next copy of its template; any other node is destroyed then, as by <see cref="Destroy(Node?, float)"/>.
    /// </summary>
    public static void Recycle(Node? node, float delay)
    {
        if (node == null)
            return;
        World.RecycleLater(node, delay);
    }

    /// <summary>Destroys a node with its subtree: components are disabled and destroyed, the node leaves its parent.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed)
            return;
        World.DestroyNode(node);
    }

    /// <summary>Destroys a node after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Node? node, float delay)
    {
        if (node == null)
            return;
        World.DestroyLater(node, delay);
    }
}
