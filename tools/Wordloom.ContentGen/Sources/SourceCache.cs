using System.Text.Json;

namespace Wordloom.ContentGen.Sources;

/// <summary>
/// The folder that fetch-sources.sh fills: unpacked Debian packages under deb/ and npm packages
/// under npm/node_modules/. Every reader takes its files from here, never from the system.
/// </summary>
internal sealed class SourceCache(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    public string ScowlFolder => Path.Combine(Root, "deb", "scowl", "usr", "share", "dict", "scowl");

    public string HunspellArabic => Path.Combine(Root, "deb", "hunspell-ar", "usr", "share", "hunspell", "ar.dic");

    public string WordNetFolder => Path.Combine(Root, "deb", "wordnet-base", "usr", "share", "wordnet");

    public string FreeDictArabic => Path.Combine(Root, "deb", "dict-freedict-ara-eng", "usr", "share", "dictd", "freedict-ara-eng.dict.dz");

    public string NpmPackage(string name) => Path.Combine(Root, "npm", "node_modules", name);

    public string NpmFile(string name, params string[] parts) => Path.Combine([NpmPackage(name), .. parts]);

    /// <summary>True when every package the generator reads has been fetched.</summary>
    public bool IsComplete(out string missing)
    {
        string[] needed =
        [
            ScowlFolder, HunspellArabic, WordNetFolder, FreeDictArabic,
            .. SourcePackages.Npm.Select(p => Path.Combine(NpmPackage(p.Name), "package.json")),
        ];
        missing = needed.FirstOrDefault(p => !File.Exists(p) && !Directory.Exists(p)) ?? "";
        return missing.Length == 0;
    }

    /// <summary>The version recorded when a Debian package was unpacked.</summary>
    public string DebVersion(string name)
    {
        var file = Path.Combine(Root, "deb", name, "VERSION");
        return File.Exists(file) ? File.ReadAllText(file).Trim() : "unknown";
    }

    /// <summary>The "version" and "license" of an npm package's package.json.</summary>
    public (string Version, string License) NpmInfo(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(NpmFile(name, "package.json")));
        var root = doc.RootElement;
        var version = root.TryGetProperty("version", out var v) ? v.GetString() ?? "" : "";
        var license = root.TryGetProperty("license", out var l) && l.ValueKind == JsonValueKind.String ? l.GetString() ?? "" : "";
        return (version, license);
    }
}
