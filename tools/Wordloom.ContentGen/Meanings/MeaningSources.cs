using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Meanings;

/// <summary>The two dictionaries the meanings come from, in the source cache.</summary>
internal static class MeaningSources
{
    public static string WordNetFolder(SourceCache cache) => Path.Combine(cache.Root, "deb", "wordnet-base", "usr", "share", "wordnet");

    public static string FreeDictFolder(SourceCache cache) => Path.Combine(cache.Root, "deb", "dict-freedict-ara-eng", "usr", "share", "dictd");

    /// <summary>True when both dictionaries have been fetched.</summary>
    public static bool IsComplete(SourceCache cache, out string missing)
    {
        string[] needed = [Path.Combine(WordNetFolder(cache), "index.noun"), Path.Combine(FreeDictFolder(cache), "freedict-ara-eng.index")];
        missing = needed.FirstOrDefault(p => !File.Exists(p)) ?? "";
        return missing.Length == 0;
    }
}
