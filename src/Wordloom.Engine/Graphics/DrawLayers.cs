namespace Wordloom.Engine.Graphics;

/// <summary>Named drawing layers and their order; the default layer has order 0 and draws first.</summary>
public static class DrawLayers
{
    private static readonly Dictionary<string, int> order = new(StringComparer.Ordinal) { [""] = 0 };

    /// <summary>Registers (or moves) a layer; higher orders draw later, above lower ones.</summary>
    public static void Register(string name, int layerOrder) => order[name] = layerOrder;

    /// <summary>The order of a layer; an unknown layer draws right after the default one.</summary>
    public static int OrderOf(string name) => order.TryGetValue(name, out var o) ? o : 1;

    internal static void Reset()
    {
        order.Clear();
        order[""] = 0;
    }
}
