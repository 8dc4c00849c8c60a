namespace Wordloom.Engine.Core;

/// <summary>A loaded scene: its number, its name and its root nodes in order.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>The scene's number (-1 for the scene that holds objects kept across loads).</summary>
    public int Index { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The root nodes in order.</summary>
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>True while the scene's builder runs: creation steps wait until the build is complete.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>True once the scene has been replaced by another.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>Creates a new root node.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(name);
        AddRoot(node);
        return node;
    }

    /// <summary>Adds a detached node (with its subtree) as the last root.</summary>
    public void AddRoot(Node node)
    {
        if (node.Scene == this && node.Parent == null)
            return;
        var wasActive = node.ActiveInHierarchy;
        var oldScene = node.Scene;
        if (node.Parent != null)
            node.Parent.ChildList.Remove(node);
        else
            oldScene?.RemoveRoot(node);
        roots.Add(node);
        node.AttachAsRoot(this);
        World.OnAttachedOrMoved(node, wasActive, oldScene);
    }

    internal void AddRootInternal(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int RootIndexOf(Node node) => roots.IndexOf(node);

    internal void MoveRootToEnd(Node node)
    {
        if (roots.Remove(node))
            roots.Add(node);
    }

    /// <summary>Finds the first active node with the tag, depth first through the roots.</summary>
    public Node? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null)
                return found;
        }
        return null;
    }

    private static Node? FindWithTag(Node node, string tag)
    {
        if (!node.ActiveSelf)
            return null;
        if (node.Tag == tag)
            return node;
        // The list itself: a walk over the read-only view would box an enumerator at every node.
        foreach (var child in node.ChildList)
        {
            var found = FindWithTag(child, tag);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Finds a node by a path that starts with a root's name, for example "Canvas/Board".</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null)
                return found;
        }
        return null;
    }
}
