using Wordloom.Engine.Core;

namespace Wordloom.Core;

// Display-object helpers.
public static partial class Utils
{
    /// <summary>
    /// A new list of the direct children of <paramref name="parent"/> in sibling order; the caller may
    /// reparent or destroy them while walking it.
    /// </summary>
    public static List<Node> GetChildren(Node parent) => [.. parent.Children];
}
