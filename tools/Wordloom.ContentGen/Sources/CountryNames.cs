/*
 * Parses a locale's JSON file and turns its "countries" object into a dictionary sorted ordinally
 * by code, so enumeration order does not depend on the file.
 */
using System.Text.Json;

namespace Wordloom.ContentGen.Sources;

/// <summary>i18n-iso-countries names of one locale: ISO code → the official name first, then any alternatives.</summary>
internal static class CountryNames
{
    public static SortedDictionary<string, List<string>> Read(SourceCache cache, string locale)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(cache.NpmFile("i18n-iso-countries", "langs", locale + ".json")));
        var result = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.GetProperty("countries").EnumerateObject())
        {
            // A country's value is either one string or an array of them; both become a list, so
            // callers handle one shape.
            result[entry.Name] = entry.Value.ValueKind == JsonValueKind.Array
                ? [.. entry.Value.EnumerateArray().Select(v => v.GetString() ?? "")]
                : [entry.Value.GetString() ?? ""];
        }
        return result;
    }
}
