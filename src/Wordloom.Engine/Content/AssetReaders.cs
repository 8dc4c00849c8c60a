using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Wordloom.Engine.Content;

/// <summary>
/// Where the asset loader finds how to read each asset type: readers a game generates at compile time (a
/// System.Text.Json source-generated context), asked first, and reflection for every other type. A generated
/// reader reads the same JSON into the same object as reflection does, without building its reader by
/// reflection and emitted code at the first load of a type, which is most of that first load's cost.
/// </summary>
public static class AssetReaders
{
    private static readonly DefaultJsonTypeInfoResolver Reflection = new();
    private static readonly Lock Gate = new();
    private static IJsonTypeInfoResolver[] generated = [];

    /// <summary>The resolver the loader's options use.</summary>
    internal static IJsonTypeInfoResolver Resolver { get; } = new Chain();

    /// <summary>
    /// Adds generated readers. Add them before the first load of their types: a type already read keeps the
    /// reader it was first read with (reflection), which reads it the same.
    /// </summary>
    public static void Add(IJsonTypeInfoResolver readers)
    {
        ArgumentNullException.ThrowIfNull(readers);
        lock (Gate)
        {
            if (!generated.Contains(readers))
                generated = [.. generated, readers];
        }
    }

    private sealed class Chain : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var readers in Volatile.Read(ref generated))
            {
                if (readers.GetTypeInfo(type, options) is { } info)
                    return info;
            }
            return Reflection.GetTypeInfo(type, options);
        }
    }
}
