using System.IO.Compression;
using System.Text;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Meanings;

/// <summary>
/// Reads a FreeDict dictionary in the dictd form (a tab-separated index of headword, offset and
/// length in dictd's base-64 digits, and a dictzip data file): every English gloss given for an
/// Arabic headword, with the headwords' diacritics dropped so they match the game's plain spelling.
/// </summary>
internal sealed class FreeDict
{
    private const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    private readonly Dictionary<string, List<string>> glosses = new(StringComparer.Ordinal);

    public FreeDict(string indexFile, string dataFile)
    {
        byte[] data;
        using (var gzip = new GZipStream(File.OpenRead(dataFile), CompressionMode.Decompress))
        using (var memory = new MemoryStream())
        {
            gzip.CopyTo(memory);
            data = memory.ToArray();
        }
        foreach (var line in File.ReadLines(indexFile, Encoding.UTF8))
        {
            var f = line.Split('\t');
            // The database's own entries ("00databaseinfo" and the like) and numerals carry no Arabic headword.
            if (f.Length != 3 || f[0].StartsWith("00", StringComparison.Ordinal))
                continue;
            var head = ArabicSpelling.StripDiacritics(f[0]);
            var offset = Decode(f[1]);
            var length = Decode(f[2]);
            if (offset + length > data.Length)
                continue;
            var entry = Encoding.UTF8.GetString(data, (int)offset, (int)length).Split('\n');
            if (!glosses.TryGetValue(head, out var list))
                glosses[head] = list = [];
            // The first line is the headword and its pronunciation; the English glosses follow, numbered when there are several.
            foreach (var raw in entry.Skip(1))
            {
                var gloss = StripNumber(raw.Trim());
                if (gloss.Length > 0 && !list.Contains(gloss, StringComparer.OrdinalIgnoreCase))
                    list.Add(gloss);
            }
        }
    }

    /// <summary>The glosses of <paramref name="headword"/> (plain spelling), in the dictionary's order; empty when it has none.</summary>
    public IReadOnlyList<string> Glosses(string headword) => glosses.TryGetValue(headword, out var list) ? list : [];

    /// <summary>A number in dictd's base-64 digits.</summary>
    public static long Decode(string digits)
    {
        long value = 0;
        foreach (var c in digits)
        {
            var d = Digits.IndexOf(c, StringComparison.Ordinal);
            if (d < 0)
                throw new InvalidDataException($"\"{digits}\" is not a dictd number");
            value = (value * 64) + d;
        }
        return value;
    }

    private static string StripNumber(string line)
    {
        var dot = line.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 && line[..dot].All(char.IsAsciiDigit) ? line[(dot + 2)..].Trim() : line;
    }
}
