namespace Wordloom.Engine.Core;

public sealed partial class Node
{
    /// <summary>A detached node with this node's name, tag, switch and local transform, no children.</summary>
    internal Node CloneShell() => new(Name)
    {
        Tag = Tag,
        activeSelf = activeSelf,
        localPosition = localPosition,
        localRotation = localRotation,
        localScale = localScale,
    };

    internal void AppendChildDetached(Node child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void AppendComponentDetached(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
    }
}
