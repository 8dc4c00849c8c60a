using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Meanings;

/// <summary>The two dictionaries the meanings come from, in the source cache.</summary>
internal static class MeaningSources
{
    public static readonly (SourcePackage Package, string Licence)[] Debian =
    [
        (new("wordnet-base", "English senses and parts of speech of the words shown: the meanings asset"), "WordNet 3.0 licence (permissive, notice must be kept)"),
        (new("dict-freedict-ara-eng", "English meanings of the Arabic words shown: the meanings asset"), "GPL 2.0 or later (the Arabic meanings asset is a derived work under the same licence)"),
    ];

    public static string WordNetFolder(SourceCache cache) => Path.Combine(cache.Root, "deb", "wordnet-base", "usr", "share", "wordnet");

    public static string FreeDictFolder(SourceCache cache) => Path.Combine(cache.Root, "deb", "dict-freedict-ara-eng", "usr", "share", "dictd");

    /// <summary>True when both dictionaries have been fetched.</summary>
    public static bool IsComplete(SourceCache cache, out string missing)
    {
        string[] needed = [Path.Combine(WordNetFolder(cache), "index.noun"), Path.Combine(FreeDictFolder(cache), "freedict-ara-eng.index")];
        missing = needed.FirstOrDefault(p => !File.Exists(p)) ?? "";
        return missing.Length == 0;
    }

    /// <summary>The copyright files whose notices LICENSES.md reproduces.</summary>
    public static IEnumerable<(string Title, string File)> Notices(SourceCache cache) =>
        Debian.Select(d => ($"Debian {d.Package.Name}: copyright", Path.Combine(cache.Root, "deb", d.Package.Name, "usr", "share", "doc", d.Package.Name, "copyright")));
}
