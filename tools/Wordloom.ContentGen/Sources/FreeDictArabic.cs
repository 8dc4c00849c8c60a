using System.IO.Compression;
using System.Text;
using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Sources;

/// <summary>
/// The entries of FreeDict's Arabic–English dictionary: each Arabic headword (diacritics taken off)
/// with its English glosses, lower-cased. The headwords are the dictionary's attestation that a
/// word is in use; the glosses let English theme lists be carried over into Arabic.
/// </summary>
internal static class FreeDictArabic
{
    public static List<(string Arabic, List<string> English)> Read(SourceCache cache)
    {
        var entries = new List<(string, List<string>)>();
        using var file = File.OpenRead(cache.FreeDictArabic);
        // dictzip is gzip with an index in the header's extra field, which a gzip reader skips.
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        List<string>? glosses = null;
        while (reader.ReadLine() is { } line)
        {
            var slash = line.IndexOf(" /", StringComparison.Ordinal);
            if (slash > 0 && line.EndsWith('/') && line[..slash].Any(Script.IsPlainArabicLetter))
            {
                glosses = [];
                entries.Add((ArabicSpelling.StripDiacritics(line[..slash].Trim()), glosses));
                continue;
            }
            if (glosses == null || line.Length == 0)
                continue;
            var gloss = line.TrimStart();
            var dot = gloss.IndexOf(". ", StringComparison.Ordinal);
            if (dot > 0 && gloss[..dot].All(char.IsAsciiDigit))
                gloss = gloss[(dot + 2)..];
            glosses.Add(gloss.Trim().ToLowerInvariant());
        }
        return entries;
    }
}
