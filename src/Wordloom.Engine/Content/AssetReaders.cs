using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Wordloom.Engine.Content;

/// <summary>
/// Where the asset loader finds how to read each asset type: readers a game generates at compile time (a
/// System.Text.Json source-generated context), asked first, and reflection for every other type. A generated
/// reader reads the same JSON into the same object as reflection does, without building its reader by
/// reflection and emitted code at the first load of a type, which is most of that first load's cost.
/// A native (ahead-of-time) build turns reflection-based JSON off: there only generated readers read assets.
/// </summary>
public static class AssetReaders
{
    private static readonly DefaultJsonTypeInfoResolver? Reflection = JsonSerializer.IsReflectionEnabledByDefault ? NewReflectionReaders() : null;
    private static readonly Lock Gate = new();
    private static Lazy<IJsonTypeInfoResolver>[] generated = [];

    /// <summary>The resolver the loader's options use.</summary>
    internal static IJsonTypeInfoResolver Resolver { get; } = new Chain();

    /// <summary>
    /// Adds generated readers, made by <paramref name="readers"/> at the first load that asks for a type (a
    /// context's first use costs milliseconds, which a start should not pay before its window). Add them before
    /// the first load of their types: a type already read keeps the reader it was first read with (reflection),
    /// which reads it the same.
    /// </summary>
    public static void Add(Func<IJsonTypeInfoResolver> readers)
    {
        ArgumentNullException.ThrowIfNull(readers);
        lock (Gate)
            generated = [.. generated, new Lazy<IJsonTypeInfoResolver>(readers)];
    }

    private sealed class Chain : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var readers in Volatile.Read(ref generated))
            {
                if (readers.Value.GetTypeInfo(type, options) is { } info)
                    return info;
            }
            return Reflection?.GetTypeInfo(type, options);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only where reflection-based JSON is on, which native builds turn off.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only where reflection-based JSON is on, which native builds turn off.")]
    private static DefaultJsonTypeInfoResolver NewReflectionReaders() => new();
}
