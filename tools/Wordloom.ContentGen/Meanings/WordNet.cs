using System.Text;

namespace Wordloom.ContentGen.Meanings;

/// <summary>
/// Reads the WordNet database files (index.* and data.*): the senses of a lemma in frequency order,
/// and the base forms of an inflected word through the exception lists and the usual suffix rules.
/// </summary>
internal sealed class WordNet
{
    private static readonly (string File, string Name)[] parts = [("noun", "noun"), ("verb", "verb"), ("adj", "adjective"), ("adv", "adverb")];

    // The detachment rules WordNet's own morphology applies, per part of speech: suffix and its replacement.
    private static readonly Dictionary<string, (string Suffix, string Ending)[]> suffixRules = new()
    {
        ["noun"] = [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
        ["verb"] = [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        ["adj"] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
        ["adv"] = [],
    };

    private readonly Dictionary<string, Dictionary<string, IndexEntry>> index = [];
    private readonly Dictionary<string, Dictionary<string, List<string>>> exceptions = [];
    private readonly Dictionary<string, byte[]> data = [];

    public WordNet(string folder)
    {
        foreach (var (file, _) in parts)
        {
            index[file] = ReadIndex(Path.Combine(folder, "index." + file));
            exceptions[file] = ReadExceptions(Path.Combine(folder, file + ".exc"));
            data[file] = File.ReadAllBytes(Path.Combine(folder, "data." + file));
        }
    }

    /// <summary>
    /// The sense of <paramref name="word"/> players most likely mean: the part of speech whose lemma is
    /// tagged most often in WordNet's sense-tagged texts (a lemma spelled as the word beats an inflected
    /// one), with its first senses in WordNet's frequency order. Null when WordNet does not know the word.
    /// </summary>
    public WordSense? Look(string word, int senses)
    {
        var exact = parts.Where(p => index[p.File].ContainsKey(word)).Select(p => (p, Lemma: word)).ToList();
        var found = exact.Count > 0 ? exact : parts.SelectMany(p => BaseForms(p.File, word).Take(1).Select(b => (p, Lemma: b))).ToList();
        if (found.Count == 0)
            return null;
        var best = found.OrderByDescending(f => index[f.p.File][f.Lemma].Tagged).First();
        var entry = index[best.p.File][best.Lemma];
        var all = entry.Offsets.Select(o => Gloss(best.p.File, o, best.Lemma)).Where(g => g.Text.Length > 0).ToList();
        // A word with common senses shows those, not the names it is also spelled as (Peter the apostle,
        // Mead the anthropologist); a name and nothing else (a country, a cheese) shows the name.
        var common = all.Where(g => !g.IsName).ToList();
        var glosses = (common.Count > 0 ? common : all).Select(g => g.Text).Distinct().Take(senses).ToArray();
        return glosses.Length == 0 ? null : new WordSense(best.p.Name, best.Lemma == word ? "" : best.Lemma, glosses, entry.Tagged);
    }

    /// <summary>True when WordNet has <paramref name="phrase"/> (words joined by spaces) as a lemma of any part of speech.</summary>
    public bool Knows(string phrase)
    {
        var lemma = phrase.Replace(' ', '_');
        return parts.Any(p => index[p.File].ContainsKey(lemma));
    }

    /// <summary>True when <paramref name="lemma"/> is a noun of WordNet.</summary>
    public bool HasNoun(string lemma) => index["noun"].ContainsKey(lemma);

    private IEnumerable<string> BaseForms(string file, string word)
    {
        if (exceptions[file].TryGetValue(word, out var bases))
        {
            foreach (var b in bases.Where(index[file].ContainsKey))
                yield return b;
        }
        foreach (var (suffix, ending) in suffixRules[file])
        {
            if (word.Length > suffix.Length + 1 && word.EndsWith(suffix, StringComparison.Ordinal))
            {
                // A base of one or two letters is an abbreviation ("his" is not the plural of "hi").
                var b = word[..^suffix.Length] + ending;
                if (b.Length >= 3 && index[file].ContainsKey(b))
                    yield return b;
            }
        }
    }

    // A data line: "offset lex type count word lexid ... | gloss"; the gloss's first definition, without its
    // examples, and whether the synset spells the lemma with a capital (a name). A slur or an obscene sense
    // is no card's text: it gives "".
    private (string Text, bool IsName) Gloss(string file, long offset, string lemma)
    {
        var bytes = data[file];
        var end = Array.IndexOf(bytes, (byte)'\n', (int)offset);
        var line = Encoding.UTF8.GetString(bytes, (int)offset, (end < 0 ? bytes.Length : end) - (int)offset);
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        if (bar < 0)
            return ("", false);
        var gloss = SenseText.Definition(line[(bar + 3)..]);
        return (SenseText.IsUnfit(gloss) ? "" : gloss, IsName(line[..bar], lemma));
    }

    private static bool IsName(string head, string lemma)
    {
        var f = head.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (f.Length < 4 || !int.TryParse(f[3], System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var count))
            return false;
        for (var i = 0; i < count && 4 + (2 * i) < f.Length; i++)
        {
            var word = f[4 + (2 * i)];
            // Adjectives may carry a marker such as "(a)" after the word.
            var paren = word.IndexOf('(', StringComparison.Ordinal);
            if (paren > 0)
                word = word[..paren];
            if (string.Equals(word, lemma, StringComparison.OrdinalIgnoreCase))
                return char.IsUpper(word[0]);
        }
        return false;
    }

    private static Dictionary<string, IndexEntry> ReadIndex(string file)
    {
        var entries = new Dictionary<string, IndexEntry>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(file))
        {
            // The licence header lines start with spaces.
            if (line.Length == 0 || line[0] == ' ')
                continue;
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var synsets = int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture);
            var pointers = int.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture);
            var tagged = int.Parse(f[5 + pointers], System.Globalization.CultureInfo.InvariantCulture);
            var offsets = f.Skip(6 + pointers).Take(synsets).Select(o => long.Parse(o, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            entries[f[0]] = new IndexEntry(tagged, offsets);
        }
        return entries;
    }

    private static Dictionary<string, List<string>> ReadExceptions(string file)
    {
        var map = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(file))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length >= 2)
                map[f[0]] = [.. f.Skip(1)];
        }
        return map;
    }

    private sealed record IndexEntry(int Tagged, long[] Offsets);
}
