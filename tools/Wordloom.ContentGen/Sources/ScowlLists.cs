namespace Wordloom.ContentGen.Sources;

/// <summary>
/// Reads SCOWL word lists. Files are named "&lt;kind&gt;.&lt;size&gt;"; a smaller size holds more
/// common words. The lists are Latin-1; only plain lower-case words are kept, so proper names,
/// abbreviations, accents and possessives never get in.
/// </summary>
internal static class ScowlLists
{
    /// <summary>Every plain word of the given kinds whose size is at most <paramref name="maxSize"/>.</summary>
    public static HashSet<string> Read(string folder, IReadOnlyCollection<string> kinds, int maxSize) =>
        Read(folder, kinds, maxSize, Words.Script.IsPlainEnglish);

    /// <summary>
    /// The proper names of SCOWL's name lists up to <paramref name="maxSize"/>, lower-cased: the
    /// words that a case-blind count may have credited with a name's uses.
    /// </summary>
    public static HashSet<string> ProperNames(string folder, int maxSize)
    {
        var names = Read(folder, ["english-proper-names", "american-proper-names"], maxSize,
            w => w.Length > 1 && char.IsAsciiLetterUpper(w[0]) && Words.Script.IsPlainEnglish(w[1..]));
        return new HashSet<string>(names.Select(n => n.ToLowerInvariant()), StringComparer.Ordinal);
    }

    private static HashSet<string> Read(string folder, IReadOnlyCollection<string> kinds, int maxSize, Func<string, bool> keep)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var dot = name.LastIndexOf('.');
            if (dot < 0 || !int.TryParse(name[(dot + 1)..], out var size) || size > maxSize)
                continue;
            if (!kinds.Contains(name[..dot]))
                continue;
            foreach (var line in File.ReadLines(file, System.Text.Encoding.Latin1))
            {
                var word = line.Trim();
                if (keep(word))
                    words.Add(word);
            }
        }
        return words;
    }
}
