/*
 * Builds the lists of emoji names in three steps. ReadNames first maps emoji text to its name in
 * the locale, then the emoji entries are sorted, and FromCodePoints turns each entry's hex code
 * into the text that serves as the lookup key. Emoji without a name in the locale are left out.
 */
using System.Text;
using System.Text.Json;

namespace Wordloom.ContentGen.Sources;

/// <summary>
/// Joins emoji-datasource (which emoji belongs to which subcategory, and the emoji order) with the
/// CLDR short names ("tts") of one locale: subcategory → the names of its emoji, in emoji order.
/// </summary>
internal static class EmojiNames
{
    public static Dictionary<string, List<string>> BySubcategory(SourceCache cache, string locale)
    {
        var names = ReadNames(cache, locale);
        using var doc = JsonDocument.Parse(File.ReadAllText(cache.NpmFile("emoji-datasource", "emoji.json")));
        // Sorting before grouping is what puts each subcategory's names in emoji order, as the
        // loop below only appends.
        var emoji = doc.RootElement.EnumerateArray()
            .Select(e => (Sort: e.GetProperty("sort_order").GetInt32(), Unified: e.GetProperty("unified").GetString() ?? "",
                Sub: e.GetProperty("subcategory").GetString() ?? ""))
            .OrderBy(e => e.Sort)
            .ToList();
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (_, unified, sub) in emoji)
        {
            // For example, "2764-FE0F" becomes U+2764 U+FE0F; if that key is absent, the lookup is
            // repeated with U+2764 alone.
            var text = FromCodePoints(unified);
            // CLDR keys emoji without the emoji presentation selector.
            if (!names.TryGetValue(text, out var name) && !names.TryGetValue(text.Replace("\uFE0F", "", StringComparison.Ordinal), out name))
                continue;
            // The list is created at the first named emoji, so a subcategory with no names has no
            // key.
            if (!result.TryGetValue(sub, out var list))
                result[sub] = list = [];
            // Emoji sharing a name add it once, at the position of the first.
            if (!list.Contains(name))
                list.Add(name);
        }
        return result;
    }

    private static Dictionary<string, string> ReadNames(SourceCache cache, string locale)
    {
        var file = cache.NpmFile("cldr-annotations-full", "annotations", locale, "annotations.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var table = doc.RootElement.GetProperty("annotations").GetProperty("annotations");
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in table.EnumerateObject())
        {
            // "tts" is an array, of which the first string is taken; entries without one get no
            // key.
            if (entry.Value.TryGetProperty("tts", out var tts) && tts.GetArrayLength() > 0)
                names[entry.Name] = tts[0].GetString() ?? "";
        }
        return names;
    }

    private static string FromCodePoints(string unified)
    {
        var text = new StringBuilder();
        // Code points above FFFF become surrogate pairs, so the text can hold more chars than the
        // code has parts.
        foreach (var hex in unified.Split('-'))
            text.Append(char.ConvertFromUtf32(Convert.ToInt32(hex, 16)));
        return text.ToString();
    }
}
