using System.Buffers;

namespace Wordloom.Engine.Core;

/// <summary>
/// The registry of live components and the lifecycle bookkeeping behind <see cref="Node"/> and
/// <see cref="Component"/>: creation, enable and disable notices, destruction, delayed destroys.
/// </summary>
internal static class World
{
    private static readonly List<Component> components = [];
    private static readonly List<(Node Node, double At, bool Recycle)> delayedDestroys = [];
    private static long nextCreationIndex;
    private static bool needsCompaction;

    /// <summary>Grows whenever nodes are shown, hidden, moved, reordered or destroyed (layout watches it).</summary>
    public static long HierarchyVersion { get; private set; }

    /// <summary>Marks a change of the hierarchy that the node calls themselves do not report (a sibling reorder).</summary>
    public static void BumpHierarchy() => HierarchyVersion++;

    /// <summary>Raised for every node that is destroyed, so systems (tweens) can drop it.</summary>
    public static event Action<Node>? NodeDestroyed;

    /// <summary>Raised when a node's parent changes, so layout can refresh.</summary>
    public static event Action<Node>? ParentChanged;

    /// <summary>Forgets every component, delayed destroy and listener, for a fresh world (tests, relaunches).</summary>
    public static void Reset()
    {
        components.Clear();
        delayedDestroys.Clear();
        nextCreationIndex = 0;
        needsCompaction = false;
        NodeDestroyed = null;
        ParentChanged = null;
    }

    /// <summary>Numbers a component that joins a scene still being built, so it is created in its turn when the build ends.</summary>
    public static void AssignCreationIndex(Component component) =>
        component.CreationIndex = nextCreationIndex++;

    /// <summary>Numbers a newly added component and creates it at once, unless its node is outside a scene or in one still being built.</summary>
    public static void OnComponentAdded(Component component)
    {
        component.CreationIndex = nextCreationIndex++;
        var node = component.Node;
        if (node.Scene == null || node.Scene.IsBuilding)
            return;
        Create(component);
    }

    /// <summary>Runs the creation step and, when active, the enable notice.</summary>
    public static void Create(Component component)
    {
        if (component.Awoken || component.IsDestroyed)
            return;
        component.Awoken = true;
        components.Add(component);
        component.Awake();
        if (component.IsActiveAndEnabled && !component.EnabledNotified)
        {
            component.EnabledNotified = true;
            component.OnEnable();
        }
    }

    /// <summary>Creates, in creation order, every component of a subtree that has not been created yet.</summary>
    public static void CreateSubtree(Node root)
    {
        var list = new List<Component>();
        Collect(root, list);
        list.Sort(static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        foreach (var c in list)
            Create(c);
    }

    private static void Collect(Node node, List<Component> list)
    {
        foreach (var c in node.ComponentList)
            if (!c.Awoken && !c.IsDestroyed)
                list.Add(c);
        foreach (var child in node.ChildList)
            Collect(child, list);
    }

    /// <summary>Sends the enable or disable notice a created component now owes after its enabled flag changed.</summary>
    public static void OnComponentEnabledChanged(Component component)
    {
        if (!component.Awoken || component.IsDestroyed)
            return;
        var shouldBeOn = component.IsActiveAndEnabled;
        if (shouldBeOn && !component.EnabledNotified)
        {
            component.EnabledNotified = true;
            component.OnEnable();
        }
        else if (!shouldBeOn && component.EnabledNotified)
        {
            component.EnabledNotified = false;
            component.OnDisable();
        }
    }

    /// <summary>Sends the enable or disable notices of a subtree that was shown or hidden; hiding also stops its routines.</summary>
    public static void OnActiveChanged(Node node, bool isActive)
    {
        HierarchyVersion++;
        if (node.Scene == null || node.Scene.IsBuilding)
            return;
        Walk(node, isActive);
    }

    // Callbacks may add or remove components and children while the walk runs, so each level goes over
    // a copy; the copies are rented, as a letter lit during a swipe is shown and hidden many times.
    private static void Walk(Node node, bool isActive)
    {
        var components = Snapshot(node.ComponentList, out var componentCount);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                var c = components[i];
                if (!c.Awoken || c.IsDestroyed)
                    continue;
                if (isActive && c.Enabled && !c.EnabledNotified)
                {
                    c.EnabledNotified = true;
                    c.OnEnable();
                }
                else if (!isActive && c.EnabledNotified)
                {
                    c.EnabledNotified = false;
                    c.OnDisable();
                }
                if (!isActive)
                    RoutineRunner.StopAll(c);
            }
        }
        finally
        {
            Release(components, componentCount);
        }
        var children = Snapshot(node.ChildList, out var childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
                if (children[i].ActiveSelf)
                    Walk(children[i], isActive);
        }
        finally
        {
            Release(children, childCount);
        }
    }

    private static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0)
            return [];
        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        if (copy.Length == 0)
            return;
        // Cleared, so the pool keeps no destroyed node alive.
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    /// <summary>Brings a subtree that was attached or moved up to date: created when it first enters a scene, notified when its activity changed.</summary>
    public static void OnAttachedOrMoved(Node node, bool wasActive, Scene? oldScene)
    {
        if (node.Scene == null)
        {
            if (wasActive)
                Walk(node, false);
            return;
        }
        if (node.Scene.IsBuilding)
            return;
        if (oldScene == null)
        {
            CreateSubtree(node);
            return;
        }
        var isActive = node.ActiveInHierarchy;
        if (wasActive != isActive)
            Walk(node, isActive);
    }

    /// <summary>Tells layout that <paramref name="node"/> has a new parent.</summary>
    public static void NotifyParentChanged(Node node)
    {
        HierarchyVersion++;
        ParentChanged?.Invoke(node);
    }

    /// <summary>Destroys a subtree now: disable notices, routines stopped, destroy notices, and the nodes detached.</summary>
    public static void DestroyNode(Node node)
    {
        HierarchyVersion++;
        if (node.ActiveInHierarchy)
            Walk(node, false);
        DestroyComponents(node);
        node.MarkDestroyedRecursive();
        if (node.Parent != null)
            node.Parent.ChildList.Remove(node);
        else
            node.Scene?.RemoveRoot(node);
        node.DetachFromSceneForUnload();
        needsCompaction = true;
    }

    private static void DestroyComponents(Node node)
    {
        foreach (var child in node.ChildList.ToArray())
            DestroyComponents(child);
        foreach (var c in node.ComponentList.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            RoutineRunner.StopAll(c);
            if (c.Awoken)
                c.OnDestroy();
            c.IsDestroyed = true;
        }
        NodeDestroyed?.Invoke(node);
    }

    /// <summary>Destroys <paramref name="node"/> once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void DestroyLater(Node node, float delay) =>
        delayedDestroys.Add((node, Time.ElapsedPrecise + delay, false));

    /// <summary>Hands a pooled copy back to its pool after <paramref name="delay"/> seconds (destroys any other node then).</summary>
    public static void RecycleLater(Node node, float delay) =>
        delayedDestroys.Add((node, Time.ElapsedPrecise + delay, true));

    /// <summary>Carries out the delayed destroys that are due (and forgets those of nodes already gone).</summary>
    public static void TickDelayedDestroys()
    {
        if (delayedDestroys.Count == 0)
            return;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (node, at, recycle) = delayedDestroys[i];
            if (Time.ElapsedPrecise + 1e-6 >= at || node.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
                if (recycle)
                    NodePool.Return(node);
                else
                    Node.Destroy(node);
            }
        }
    }

    /// <summary>Runs the pending start steps (before a component's first frame), in creation order.</summary>
    public static void RunStarts()
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started && c.Awoken && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.Start();
            }
        }
    }

    /// <summary>Calls the frame update of every started, active and enabled component, in creation order; components created meanwhile wait for the next frame.</summary>
    public static void RunUpdates()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
                c.Update();
        }
    }

    /// <summary>Calls the fixed-step update of every started, active and enabled component, in creation order.</summary>
    public static void RunFixedUpdates()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
                c.FixedUpdate();
        }
    }

    /// <summary>Tells every live component that the game was paused or resumed (the window lost or regained focus).</summary>
    public static void BroadcastPause(bool paused)
    {
        foreach (var c in components.ToArray())
            if (c.Awoken && !c.IsDestroyed)
                c.OnApplicationPause(paused);
    }

    /// <summary>Tells every live component that the game is quitting.</summary>
    public static void BroadcastQuit()
    {
        foreach (var c in components.ToArray())
            if (c.Awoken && !c.IsDestroyed)
                c.OnApplicationQuit();
    }

    /// <summary>Drops destroyed components from the registry, when any were destroyed since the last time.</summary>
    public static void Compact()
    {
        if (!needsCompaction)
            return;
        components.RemoveAll(static c => c.IsDestroyed);
        needsCompaction = false;
    }
}
