/*
 * Merges several packages' lists into one set per language. JSON files are deserialized, while
 * JavaScript files go through JsStringList, and AddAll normalizes what either gives before it
 * enters the set.
 */
using System.Text.Json;

namespace Wordloom.ContentGen.Sources;

/// <summary>The offensive-word lists of bad-words, naughty-words and @2toad/profanity, per language.</summary>
internal static class OffensiveWordLists
{
    /// <summary>English entries, lower-cased; phrases are kept whole (a single word never equals one).</summary>
    public static HashSet<string> English(SourceCache cache)
    {
        // The comparer is case-sensitive, so a word must be lower-cased before it is looked up
        // here.
        var words = new HashSet<string>(StringComparer.Ordinal);
        AddAll(words, JsStringList.Strings(File.ReadAllText(cache.NpmFile("bad-words", "dist", "lang.js"))));
        AddAll(words, JsStringList.Strings(File.ReadAllText(cache.NpmFile("badwords-list", "dist", "array.js"))));
        AddAll(words, JsonList(cache.NpmFile("naughty-words", "en.json")));
        // This file holds several languages under quoted keys, so only the list after "en" is
        // taken; Strings would mix them.
        AddAll(words, JsStringList.MapEntry(ProfanityData(cache), "en"));
        return words;
    }

    public static HashSet<string> Arabic(SourceCache cache)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        AddAll(words, JsonList(cache.NpmFile("naughty-words", "ar.json")));
        AddAll(words, JsStringList.MapEntry(ProfanityData(cache), "ar"));
        return words;
    }

    private static string ProfanityData(SourceCache cache) =>
        File.ReadAllText(cache.NpmFile("@2toad/profanity", "dist", "data", "profane-words.js"));

    /// <summary>
    /// A file holding the JSON literal null gives an empty list; malformed JSON throws.
    /// </summary>
    private static List<string> JsonList(string file) =>
        JsonSerializer.Deserialize<List<string>>(File.ReadAllText(file)) ?? [];

    private static void AddAll(HashSet<string> words, IEnumerable<string> entries)
    {
        foreach (var entry in entries)
        {
            // Trimming and lower-casing come before the set's duplicate check, so " Abc" and "abc"
            // end up as one entry.
            var word = entry.Trim().ToLowerInvariant();
            if (word.Length > 0)
                words.Add(word);
        }
    }
}
