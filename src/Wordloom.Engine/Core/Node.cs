using System.Numerics;

namespace Wordloom.Engine.Core;

/// <summary>
/// A display object: a named node of the scene tree with a local transform, components and children
/// in sibling order. A node made with <c>new</c> is detached (a template); it joins the live game
/// when it is parented under a node of a scene or added as a scene root.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;

    /// <summary>Creates a detached node.</summary>
    public Node(string name = "Node") => Name = name;

    /// <summary>The node's name, used by <see cref="Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>A free tag, used by <see cref="SceneManager.FindWithTag"/>.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The scene this node lives in; null while detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once <see cref="Destroy(Node)"/> ran on it or an ancestor.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The parent node, or null for a root or a detached node.</summary>
    public Node? Parent => parent;

    /// <summary>The direct children in sibling order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Position of this node's origin among its siblings.</summary>
    public int SiblingIndex => parent?.children.IndexOf(this) ?? Scene?.RootIndexOf(this) ?? 0;

    /// <summary>Whether this node itself is switched on.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and every ancestor are active and the node is in a scene.</summary>
    public bool ActiveInHierarchy => Scene != null && IsActiveChain();

    internal bool IsActiveChain()
    {
        for (var n = this; n != null; n = n.parent)
            if (!n.activeSelf)
                return false;
        return true;
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Rotation about the screen normal, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>The transform from this node's space to world space.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateRotationZ(localRotation * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent == null ? local : local * parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>Position in world space; setting it keeps the parent and moves the local position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space, in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get
        {
            var r = 0f;
            for (var n = this; n != null; n = n.parent)
                r += n.localRotation;
            return r;
        }
        set => LocalRotation = value - (parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the chain's scales.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = Vector3.One;
            for (var n = this; n != null; n = n.parent)
                s *= n.localScale;
            return s;
        }
    }

    /// <summary>Transforms a point from this node's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Transforms a world point into this node's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    private void MarkWorldDirty()
    {
        if (worldDirty && children.Count == 0)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkWorldDirty();
    }

    /// <summary>Shows or hides the node; components below it get enable or disable notices.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            World.OnActiveChanged(this, isActive);
    }

    /// <summary>
    /// Moves this node under <paramref name="newParent"/> (null: a root of the current scene, or
    /// detached when <paramref name="newParent"/> is null and the node has no scene), as its last child.
    /// With <paramref name="worldPositionStays"/> the world placement is kept.
    /// </summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent && (newParent != null || Scene != null))
            return;
        for (var n = newParent; n != null; n = n.parent)
            if (n == this)
                throw new InvalidOperationException("A node cannot become its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = ActiveInHierarchy;
        var oldScene = Scene;
        var listeners = ParentChangeListeners();
        foreach (var listener in listeners)
            listener.OnParentChanging();

        if (parent != null)
            parent.children.Remove(this);
        else
            oldScene?.RemoveRoot(this);

        parent = newParent;
        var newScene = newParent != null ? newParent.Scene : (oldScene ?? SceneManager.ActiveScene);
        if (newParent != null)
            newParent.children.Add(this);
        else
            newScene?.AddRootInternal(this);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            localRotation = worldRot - (newParent?.Rotation ?? 0f);
            worldDirty = true;
            localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkWorldDirty();
        worldDirty = true;
        foreach (var listener in listeners)
            listener.OnParentChanged(worldPositionStays);

        if (newScene != oldScene)
            SetSceneRecursive(newScene);
        if (oldScene != null || newScene != null)
            World.OnAttachedOrMoved(this, wasActive, oldScene);
        World.NotifyParentChanged(this);
    }

    /// <summary>Makes the node the last of its siblings (drawn above them).</summary>
    public void SetAsLastSibling()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Add(this);
        }
        else
        {
            Scene?.MoveRootToEnd(this);
        }
        World.BumpHierarchy();
    }

    /// <summary>Moves the node to the given place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null)
            return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        World.BumpHierarchy();
    }

    private IParentChangeListener[] ParentChangeListeners()
    {
        var count = 0;
        foreach (var c in components)
            if (c is IParentChangeListener)
                count++;
        if (count == 0)
            return [];
        var result = new IParentChangeListener[count];
        count = 0;
        foreach (var c in components)
            if (c is IParentChangeListener listener)
                result[count++] = listener;
        return result;
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    internal void AttachAsRoot(Scene scene)
    {
        parent = null;
        SetSceneRecursive(scene);
        MarkWorldDirty();
    }

    internal void DetachFromSceneForUnload()
    {
        SetSceneRecursive(null);
    }

    internal List<Component> ComponentList => components;

    /// <summary>The template a pooled copy was made from (<see cref="InstantiatePooled"/>); null for any other node.</summary>
    internal Node? PoolTemplate { get; set; }

    internal List<Node> ChildList => children;

    internal void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyedRecursive();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
