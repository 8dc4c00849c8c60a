using Wordloom.ContentGen.Assets;
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Validation;
using Wordloom.ContentGen.Words;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.WordLink;

namespace Wordloom.ContentGen.Daily;

/// <summary>
/// Writes the daily puzzle pool of each language ("Daily/" + tag + "/Level_" + n): Word Link levels
/// built like the catalogue's, on wheels that no catalogue level of the content folder uses.
/// </summary>
internal static class DailyPoolBuilder
{
    public static void Run(SourceCache cache, string contentRoot, int seed, TextWriter output)
    {
        foreach (var language in ContentLanguages.All)
        {
            var lexicon = language.RightToLeft ? ArabicLexicon.Build(cache) : EnglishLexicon.Build(cache);
            var catalogue = CatalogueWheels(contentRoot, language.Tag);
            var levels = new CrosswordLevelBuilder(DailyPool.For(language), lexicon, seed + 1)
                .Excluding(catalogue)
                .Build(DailyPool.Size, _ => { });
            SeededRandom.For(seed, language.Tag + "/Daily").Shuffle(levels);

            var folder = Path.Combine(contentRoot, "Daily", language.Tag);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            for (var n = 1; n <= levels.Count; n++)
                AssetJson.Write(contentRoot, ResourcePaths.DailyLevel(language.Tag, n), levels[n - 1]);
            output.WriteLine($"Daily/{language.Tag}: {levels.Count} puzzles on wheels the {catalogue.Count} catalogue levels do not use");
        }
    }

    /// <summary>The wheels of every catalogue level of <paramref name="tag"/>, read through the game's loaders.</summary>
    public static List<string> CatalogueWheels(string contentRoot, string tag)
    {
        using var scope = new GameContentScope(Path.GetFullPath(contentRoot));
        GameContentScope.UseLanguage(tag);
        var wheels = new List<string>();
        for (var n = 1; Resources.Exists(ResourcePaths.WLLevel(tag, n)); n++)
        {
            if (Utils.LoadWLData(n) is WLData level)
                wheels.Add(level.word);
        }
        return wheels;
    }
}
