using System.Text.Json;

namespace Wordloom.Engine.Content;

/// <summary>Reads JSON assets under a content root (path checks to be hardened).</summary>
internal static class ResourceLoader
{
    public static T? Load<T>(string root, string path) where T : class
    {
        var file = Path.Combine(root, path + ".json");
        if (!File.Exists(file))
            return null;
        return JsonSerializer.Deserialize<T>(File.ReadAllText(file), new JsonSerializerOptions { IncludeFields = true });
    }
}
