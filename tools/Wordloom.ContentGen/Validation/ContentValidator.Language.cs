/*
 * Checks the localisation asset of one language and works out which filler letters its boards can
 * show. CheckLanguage goes through the known keys, passing the text of each key found once to
 * CheckText, and then reports items with unknown keys. CheckLetters checks the filler alphabet and
 * returns it, and Run hands the result to the word-search checks.
 */
using Wordloom.ContentGen.Languages;
using Wordloom.Core;
using Wordloom.Services.Localisation;

namespace Wordloom.ContentGen.Validation;

// The localisation asset: every key once with a real text, and the filler alphabet.
internal sealed partial class ContentValidator
{
    /// <returns>The filler letters the grid will use for this language (the language's own when the asset has none).</returns>
    private string CheckLanguage(ContentLanguage language)
    {
        var path = ResourcePaths.Language(language.Tag);
        var asset = LoadAsset<LanguageData>(path, "missing or does not load as a LanguageData asset");
        // LoadAsset has reported the failure; the language's own letters let the board checks go
        // on.
        if (asset == null)
            return language.FillerLetters;
        var items = asset.gameItem ?? [];
        foreach (var key in Enum.GetValues<LanguageElementType>())
        {
            // A null item matches no key, so it is left out of the count and reported by the loop
            // over unknown keys below.
            var found = items.Where(i => i?.languageElement == key).ToList();
            if (found.Count != 1)
                report.Add(path, $"{key} appears {found.Count} times; every key must appear exactly once");
            else
                CheckText(path, language, key, found[0].value);
        }
        // The loop above asks only for defined keys, so an item whose number is no member of the
        // enum would otherwise pass unnoticed.
        foreach (var item in items.Where(i => i == null || !Enum.IsDefined(i.languageElement)))
            report.Add(path, $"an item has the unknown key {(item == null ? "null" : ((int)item.languageElement).ToString(System.Globalization.CultureInfo.InvariantCulture))}");
        return CheckLetters(path, language, asset.languageLetters ?? []);
    }

    private void CheckText(string path, ContentLanguage language, LanguageElementType key, string? value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.Trim() != value)
        {
            report.Add(path, $"{key} has an empty text or surrounding spaces");
            return;
        }
        var latin = value.Any(char.IsAsciiLetter);
        var arabic = value.Any(Words.Script.IsPlainArabicLetter);
        // A text needs at least one letter of its own script and none of the other; digits and
        // punctuation do not count. In a left-to-right language "Level 5" passes, while "5" alone
        // fails.
        if (language.RightToLeft ? latin || !arabic : arabic || !latin)
            report.Add(path, $"{key} \"{value}\" is not written in the language's script");
    }

    private string CheckLetters(string path, ContentLanguage language, List<LanguageLetters> entries)
    {
        var own = entries.Where(e => e?.languageName == language.Tag).ToList();
        if (own.Count != 1)
        {
            report.Add(path, $"languageLetters needs exactly one entry named \"{language.Tag}\", found {own.Count}");
            // Without a single matching entry there is no way to tell which letters apply, so the
            // language's own are used.
            return language.FillerLetters;
        }
        var letters = own[0].letters ?? [];
        if (letters.Count == 0)
            report.Add(path, "languageLetters has no letters; the grid needs filler letters");
        // Arabic repeats letters in proportion to their use; English draws from the flat alphabet.
        if (!language.RightToLeft && letters.Distinct().Count() != letters.Count)
            report.Add(path, "languageLetters repeats a letter, which would make it more likely than the others");
        foreach (var c in letters.Where(c => !language.IsPlainWord(c.ToString())))
            report.Add(path, $"languageLetters holds \"{c}\", which is not a plain letter of the language");
        // CheckBoardWords only asks whether a letter can appear, so the repeats that weight the
        // draw are dropped.
        return new string([.. letters.Distinct()]);
    }
}
