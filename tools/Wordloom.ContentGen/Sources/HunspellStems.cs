namespace Wordloom.ContentGen.Sources;

/// <summary>
/// The stems of the Arabic Hunspell dictionary: each line is a stem, optionally followed by "/"
/// and affix flags and by a tab and a morphology number. Affixes are not expanded; a word counts as
/// known when it is itself a stem.
/// </summary>
internal static class HunspellStems
{
    public static HashSet<string> Read(SourceCache cache)
    {
        var stems = new HashSet<string>(StringComparer.Ordinal);
        var first = true;
        foreach (var line in File.ReadLines(cache.HunspellArabic))
        {
            // The first line of a .dic file is the entry count.
            if (first)
            {
                first = false;
                continue;
            }
            var end = line.IndexOfAny(['/', '\t']);
            var stem = (end < 0 ? line : line[..end]).Trim();
            if (stem.Length > 0)
                stems.Add(stem);
        }
        return stems;
    }
}
