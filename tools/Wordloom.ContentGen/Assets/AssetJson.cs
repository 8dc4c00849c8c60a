using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wordloom.ContentGen.Assets;

/// <summary>Writes assets the way the engine reads them: fields by their declared names, one file per resource path.</summary>
internal static class AssetJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        // Minified: 8,400 level files stay a few megabytes, and the loaders do not care.
        WriteIndented = false,
        // Arabic stays readable in the files instead of turning into \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The file of resource path <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static string FileOf(string root, string path) => Path.Combine(root, path + ".json");

    public static void Write<T>(string root, string path, T asset)
    {
        var file = FileOf(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Serialize(asset) + "\n");
    }

    public static string Serialize<T>(T asset) => JsonSerializer.Serialize(asset, options);
}
