/*
 * Checks that a language's blocklist loads, is not empty, holds only words a board could spell and
 * is strictly sorted, then compares it with the source lists when these are given.
 */
using Wordloom.ContentGen.Languages;
using Wordloom.Core;
using Wordloom.WordSearch;

namespace Wordloom.ContentGen.Validation;

// The blocklist the grid checks its filler letters against.
internal sealed partial class ContentValidator
{
    private void CheckBlocklist(ContentLanguage language)
    {
        var path = ResourcePaths.Blocklist(language.Tag);
        var asset = LoadAsset<Blocklist>(path, "missing or does not load as a { \"words\": [...] } list");
        if (asset == null)
            return;
        // A null entry becomes an empty word, so the length test below reports it.
        var words = (asset.words ?? []).Select(w => w ?? "").ToList();
        if (words.Count == 0)
            report.Add(path, "holds no words; the grid's filler would go unchecked");
        foreach (var w in words.Where(w => w.Length < 3 || !language.IsPlainWord(w)))
            report.Add(path, $"\"{w}\" is not 3 or more plain letters of the language, so no board could spell it");
        // Strict ordinal order between neighbours rules out repeats as well: a comparison of 0 is
        // a repeat, above 0 a wrong order.
        for (var i = 1; i < words.Count; i++)
        {
            if (string.CompareOrdinal(words[i - 1], words[i]) >= 0)
                report.Add(path, $"\"{words[i]}\" is out of order or repeated after \"{words[i - 1]}\"");
        }
        sources?.CheckBlocklist(report, path, language, words);
    }
}
