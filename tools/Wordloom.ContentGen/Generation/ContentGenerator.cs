/*
 * Rebuilds the game's generated assets from the source cache. Run checks the cache, clears the old
 * folders, writes the groups, then each language's interface texts, blocklist, Word Link levels
 * and word-search boards, and finally the licence notes. One lexicon per language feeds the filler
 * letters, the crosswords and the board themes, so it is built before them. DailyPoolBuilder and
 * GameWords read the levels written here, so they have to run afterwards.
 */
using Wordloom.ContentGen.Assets;
using Wordloom.ContentGen.Boards;
using Wordloom.ContentGen.Cli;
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Words;
using Wordloom.Core;
using Wordloom.Services.Localisation;

namespace Wordloom.ContentGen.Generation;

/// <summary>Writes every asset of content/ (fonts aside) from the fetched sources; the same options always give the same files.</summary>
internal static class ContentGenerator
{
    public static void Run(GeneratorOptions options)
    {
        var cache = new SourceCache(options.CacheFolder);
        // This check must stay ahead of ClearGenerated: an incomplete cache then throws while the
        // existing assets are still on disk.
        if (!cache.IsComplete(out var missing))
            throw new InvalidOperationException($"the source cache lacks {missing}: run fetch-sources.sh first");
        var root = options.ContentFolder;
        var levels = options.LevelCount;
        // The total must match the Step calls below: one per group, and per language one per level
        // of each mode plus two for the word lists and the language asset. With 10 groups, 50
        // levels and two languages that is 10 + 2 * 102 = 214.
        var progress = ProgressBar.ForConsole(options.Groups + (ContentLanguages.All.Length * ((2 * levels) + 2)));

        ClearGenerated(root);
        for (var g = 1; g <= options.Groups; g++)
        {
            AssetJson.Write(root, ResourcePaths.Group(g), GroupCatalogue.Group(g));
            progress.Step(ResourcePaths.Group(g));
        }

        foreach (var language in ContentLanguages.All)
        {
            var lexicon = language.RightToLeft ? ArabicLexicon.Build(cache) : EnglishLexicon.Build(cache);
            progress.Step(language.Tag + " word lists");
            WriteLanguage(root, language, lexicon);
            AssetJson.Write(root, ResourcePaths.Blocklist(language.Tag), BlocklistAsset.Of(cache, language));
            progress.Step(ResourcePaths.Language(language.Tag));

            var crosswords = new CrosswordLevelBuilder(language, lexicon, options.Seed)
                .Build(levels, n => progress.Step(ResourcePaths.WLLevel(language.Tag, n)));
            // Level numbers in the asset paths start at 1 while the built list starts at 0, hence
            // n - 1.
            for (var n = 1; n <= levels; n++)
                AssetJson.Write(root, ResourcePaths.WLLevel(language.Tag, n), crosswords[n - 1]);

            var themes = ThemeWords.Build(cache, language, lexicon);
            var boards = new WordSearchBuilder(language, themes, options.Seed)
                .Build(levels, n => progress.Step(ResourcePaths.WSLevel(language.Tag, n)));
            for (var n = 1; n <= levels; n++)
                AssetJson.Write(root, ResourcePaths.WSLevel(language.Tag, n), boards[n - 1]);
        }

        // Written last, because the notes are rendered with the content folder as input as well as
        // the cache.
        File.WriteAllText(Path.Combine(root, "LICENSES.md"), LicenseNotes.Render(cache, root));
    }

    private static void WriteLanguage(string root, ContentLanguage language, Lexicon lexicon)
    {
        var texts = InterfaceTexts.For(language.RightToLeft);
        // Sorting by the enum's number keeps the file's order independent of how the texts are
        // enumerated. The filler string is spread into single letters, so a letter that FillerOf
        // repeats is also listed repeatedly.
        var asset = new LanguageData
        {
            gameItem = [.. texts.OrderBy(t => (int)t.Key).Select(t => new LocalizationItem { languageElement = t.Key, value = t.Value })],
            languageLetters = [new LanguageLetters { languageName = language.Tag, letters = [.. FillerOf(language, lexicon)] }],
        };
        AssetJson.Write(root, ResourcePaths.Language(language.Tag), asset);
    }

    // Arabic filler follows the letter frequencies of the language's words; English keeps the flat alphabet it always had.
    private static string FillerOf(ContentLanguage language, Lexicon lexicon) =>
        language.RightToLeft ? LetterFrequencies.Weighted(language.FillerLetters, lexicon.Answers) : language.FillerLetters;

    // A regeneration with fewer levels or groups must not leave stale assets behind; fonts and
    // anything else in content/ are left alone.
    private static void ClearGenerated(string root)
    {
        foreach (var folder in new[] { "GroupData", "LanguageData", "Data", "WSData", "Blocklist" })
        {
            // A missing folder is skipped, so a first run into an empty content folder works.
            var path = Path.Combine(root, folder);
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }
}
