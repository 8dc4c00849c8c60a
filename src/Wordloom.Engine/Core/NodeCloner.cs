using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wordloom.Engine.Core;

/// <summary>
/// Deep copies of object trees: every node and component is copied, and every reference that points
/// into the template (a node, a component, a list of them, a listener of a component) is redirected
/// to the matching object of the copy.
/// </summary>
internal static class NodeCloner
{
    // Copies are made by reflection over the components' fields: a trimmed native build keeps the engine's
    // and the game's assemblies whole (rooted), so every component type keeps its fields and its lists their
    // constructors.
    private const string ClonedTypesKept = "The assemblies that declare components are rooted in trimmed builds, and the list constructor it calls is kept by NodeCloner.Descriptor.xml.";

    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];

    // A grid copies its cell template a hundred times as a level opens: the map and the list of copies
    // are kept for the next copy, unless a copy is made while another is under way (from a callback).
    private static readonly Dictionary<object, object> keptMap = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Component> keptCopies = [];
    private static bool keptInUse;

    /// <summary>Empties the kept map and list, as a copy interrupted by a reset may have left them.</summary>
    public static void Reset()
    {
        keptMap.Clear();
        keptCopies.Clear();
        keptInUse = false;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> (a root of the active scene when null), its components told once every reference is redirected.</summary>
    public static Node Clone(Node template, Node? parent)
    {
        var reuse = !keptInUse;
        var map = reuse ? keptMap : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = reuse ? keptCopies : [];
        keptInUse |= reuse;
        Node copy;
        try
        {
            copy = CopyTree(template, map, copies);
            foreach (var component in copies)
                RemapFields(component, map);
            foreach (var component in copies)
                component.OnCloned();
        }
        finally
        {
            if (reuse)
            {
                // Cleared, so the kept map holds nothing of the template or the copy alive.
                keptMap.Clear();
                keptCopies.Clear();
                keptInUse = false;
            }
        }
        if (parent != null)
            copy.SetParent(parent, false);
        else
            SceneManager.ActiveScene?.AddRoot(copy);
        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map, List<Component> copies)
    {
        var node = source.CloneShell();
        map[source] = node;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed)
                continue;
            var c = component.CloneShallow();
            node.AppendComponentDetached(c);
            World.AssignCreationIndex(c);
            map[component] = c;
            copies.Add(c);
        }
        foreach (var child in source.ChildList)
            node.AppendChildDetached(CopyTree(child, map, copies));
        return node;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            var remapped = Remap(value, map);
            if (!ReferenceEquals(value, remapped))
                field.SetValue(component, remapped);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = ClonedTypesKept)]
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case Node or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case ICopiedWithTemplate owned:
                return owned.CopyFor(item => Remap(item, map));
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(Remap(copy.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                        copy.Add(Remap(item, map));
                    return copy;
                }
            default:
                return value;
        }
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var result = new Delegate?[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Target != null && map.TryGetValue(part.Target, out var target))
            {
                result[i] = Delegate.CreateDelegate(part.GetType(), target, part.Method);
                changed = true;
            }
            else
            {
                result[i] = part;
            }
        }
        return changed ? Delegate.Combine(result) : d;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = ClonedTypesKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = ClonedTypesKept)]
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType)
                    fields.Add(f);
        }
        cached = [.. fields];
        fieldCache[type] = cached;
        return cached;
    }
}
