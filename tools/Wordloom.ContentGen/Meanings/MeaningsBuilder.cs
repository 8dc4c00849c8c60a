/*
 * Builds the meanings assets by looking up each word the game shows in a dictionary. Run loads the
 * dictionaries once, picks a lookup per language, takes the words from GameWords and hands those
 * with a sense to Render, which produces the JSON text. The word list is read from the content
 * folder, so the levels, and the daily pool if wanted, must be written first.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Wordloom.ContentGen.Assets;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.Core;
using Wordloom.Services.WordMeanings;

namespace Wordloom.ContentGen.Meanings;

/// <summary>Writes the meanings asset of each language for the words its content shows.</summary>
internal static class MeaningsBuilder
{
    /// <summary>Senses kept per word: a card has room for two.</summary>
    public const int SensesPerWord = 2;

    private static readonly JsonSerializerOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Builds and writes both assets; one line per language on <paramref name="output"/>.</summary>
    public static void Run(SourceCache cache, string contentRoot, TextWriter output)
    {
        var wordNet = new WordNet(MeaningSources.WordNetFolder(cache));
        var folder = MeaningSources.FreeDictFolder(cache);
        var arabic = new ArabicGlosses(
            new FreeDict(Path.Combine(folder, "freedict-ara-eng.index"), Path.Combine(folder, "freedict-ara-eng.dict.dz")),
            wordNet,
            SubtlexCounts.Read(cache));
        foreach (var language in ContentLanguages.All)
        {
            // The comparison is by reference, which works because All holds the same static
            // instance. Arabic lookups also go through wordNet, which filters the glosses and
            // supplies the part of speech.
            Func<string, WordSense?> look = language == ContentLanguages.Arabic
                ? w => arabic.Look(w, SensesPerWord)
                : w => wordNet.Look(w, SensesPerWord);
            var words = GameWords.Of(contentRoot, language.Tag);
            // Words without a sense are dropped here, which is what justifies the null-forgiving
            // entries! below. The words come from an ordinal SortedSet, so keys are unique and
            // their order is stable between runs.
            var entries = words.Select(w => (Word: w, Sense: look(w))).Where(e => e.Sense != null).ToList();
            var file = AssetJson.FileOf(contentRoot, ResourcePaths.Meanings(language.Tag));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, Render(entries!), new UTF8Encoding(false));
            output.WriteLine($"{ResourcePaths.Meanings(language.Tag)}: {entries.Count} of {words.Count} words have a meaning");
        }
        File.WriteAllText(Path.Combine(contentRoot, "LICENSES.md"), Generation.LicenseNotes.Render(cache, contentRoot));
    }

    // One word a line: small, and a regeneration shows in a diff word by word.
    internal static string Render(IEnumerable<(string Word, WordSense Sense)> entries)
    {
        var text = new StringBuilder("{\"").Append(nameof(WordMeanings.words)).Append("\":{\n");
        var first = true;
        foreach (var (word, sense) in entries)
        {
            // The separator goes before every entry but the first, so no trailing comma makes the
            // JSON invalid.
            if (!first)
                text.Append(",\n");
            first = false;
            // Position carries the meaning: part of speech, base form, then the senses. Arabic
            // entries have an empty base form, which still holds its place.
            string[] entry = [sense.PartOfSpeech, sense.BaseForm, .. sense.Senses];
            text.Append(JsonSerializer.Serialize(word, compact)).Append(':').Append(JsonSerializer.Serialize(entry, compact));
        }
        return text.Append("\n}}\n").ToString();
    }
}
