namespace Wordloom.ContentGen.Generation;

/// <summary>
/// Cuts a Debian machine-readable copyright file down to what applies to some of its files: a package
/// such as FreeDict's carries the notices of every dictionary it was built with, while only one of them
/// ships in the game's assets.
/// </summary>
internal static class DebianCopyright
{
    /// <summary>
    /// The header paragraph, the <c>Files:</c> paragraphs whose patterns include one of
    /// <paramref name="patterns"/>, and the stand-alone <c>License:</c> paragraphs those name.
    /// </summary>
    public static string Keep(string text, IReadOnlyCollection<string> patterns)
    {
        var paragraphs = Paragraphs(text.Replace("\r\n", "\n", StringComparison.Ordinal));
        var kept = new List<string>();
        var licences = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < paragraphs.Count; i++)
        {
            var files = Field(paragraphs[i], "Files");
            if (i == 0 && files == null)
                kept.Add(paragraphs[i]);
            else if (files != null && files.Split(' ', StringSplitOptions.RemoveEmptyEntries).Any(patterns.Contains))
            {
                kept.Add(paragraphs[i]);
                if (Field(paragraphs[i], "License") is { } licence)
                    licences.UnionWith(Names(licence));
            }
        }
        kept.AddRange(paragraphs.Skip(1).Where(p => Field(p, "Files") == null && Field(p, "License") is { } l && licences.Contains(l)));
        return string.Join("\n\n", kept);
    }

    // Paragraphs are separated by blank lines; a blank line inside a field is written " .", so it never splits one.
    private static List<string> Paragraphs(string text)
    {
        var paragraphs = new List<string>();
        var lines = new List<string>();
        foreach (var line in text.Split('\n').Append(""))
        {
            if (line.Trim().Length > 0)
            {
                lines.Add(line);
                continue;
            }
            if (lines.Count > 0)
                paragraphs.Add(string.Join('\n', lines));
            lines.Clear();
        }
        return paragraphs;
    }

    // The first line's value of a field ("License: GPL-2+" gives "GPL-2+"); null when the paragraph has none.
    private static string? Field(string paragraph, string name)
    {
        var prefix = name + ":";
        var line = paragraph.Split('\n').FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return line?[prefix.Length..].Trim();
    }

    // "GPL-3+ and GFDL-1.2+" or "CC-BY-SA-3.0 or GPL-3+" names each licence the paragraph's text must be kept for.
    private static IEnumerable<string> Names(string expression) =>
        expression.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => w is not ("and" or "or"));
}
