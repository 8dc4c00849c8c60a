using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Content;

/// <summary>
/// Reads JSON assets under a content root. A resource path names an asset without its ".json" and
/// must stay inside the root; every failure is an empty result plus one log line naming the path.
/// </summary>
internal static class ResourceLoader
{
    /// <summary>
    /// Member names exactly as declared (case-sensitive), fields included, enums as names or numbers.
    /// Unknown members are skipped, so an asset may carry data that a type does not read.
    /// </summary>
    internal static readonly JsonSerializerOptions JsonOptions = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            TypeInfoResolver = AssetReaders.Resolver,
        };
        if (JsonSerializer.IsReflectionEnabledByDefault)
            AddEnumNames(options);
        return options;
    }

    // Enum names are read by the reflection readers; a native build has only generated readers, which carry
    // their own enum handling, and no code to make a converter per enum type at run time.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only where reflection reads assets, which native builds turn off.")]
    private static void AddEnumNames(JsonSerializerOptions options) =>
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));

    /// <summary>
    /// Loads <c>&lt;root&gt;/&lt;path&gt;.json</c> as <typeparamref name="T"/>. Null when the asset is
    /// absent (no log line: the caller decides whether that is an error), when the path is not allowed,
    /// or when the file is not valid JSON for a T (both logged as "Content error: ...").
    /// </summary>
    public static T? Load<T>(string root, string path) where T : class => Read<T>(root, path, report: true);

    /// <summary>Deserialises the asset without keeping it; silent, because the real load reports problems.</summary>
    public static void Prepare<T>(string root, string path) where T : class => _ = Read<T>(root, path, report: false);

    private static T? Read<T>(string root, string path, bool report) where T : class
    {
        var file = Locate(root, path, report);
        if (file is null || !File.Exists(file))
            return null;

        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The reader comes from the options' resolvers: a type none of them reads is a NotSupportedException.
            var value = JsonSerializer.Deserialize(stream, (JsonTypeInfo<T>)JsonOptions.GetTypeInfo(typeof(T)));
            if (value is null && report)
                Log.Error($"Content error: {path}: the asset holds null instead of a {typeof(T).Name}");
            return value;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            if (report)
                Log.Error($"Content error: {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>True when the path is allowed and an asset file stands behind it; never logs for a missing one.</summary>
    public static bool Exists(string root, string path)
    {
        var file = Locate(root, path);
        return file is not null && File.Exists(file);
    }

    /// <summary>
    /// The full file path of a resource path, or null (with an error line, unless
    /// <paramref name="report"/> is false) when the path is not allowed or would lead outside
    /// <paramref name="root"/>.
    /// </summary>
    internal static string? Locate(string root, string path, bool report = true)
    {
        string? Refuse(string message)
        {
            if (report)
                Log.Error(message);
            return null;
        }

        if (!ResourcePath.IsAllowed(path))
            return Refuse($"Content error: {LogText.Printable(path)}: not an allowed resource path "
                + "(segments of letters, digits, '_' and '-' separated by '/')");

        if (string.IsNullOrEmpty(root))
            return Refuse($"Content error: {path}: no content root is set");

        // The character rules already keep the path inside; this second check guards against anything
        // they missed (and against a root that is itself a relative path).
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var file = Path.GetFullPath(Path.Combine(fullRoot, path + ".json"));
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (!file.StartsWith(fullRoot + Path.DirectorySeparatorChar, comparison))
            return Refuse($"Content error: {path}: the resource path leads outside the content root");

        return file;
    }
}
