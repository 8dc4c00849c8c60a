using System.Globalization;
using System.Text.RegularExpressions;
using Wordloom.ContentGen.Languages;

namespace Wordloom.ContentGen.Validation;

/// <summary>
/// Checks every shipped asset: it loads through the game's own loaders, and it keeps the content
/// rules (catalogue layout, the Word Link ramp and crossword placement, the word-search codes and
/// ramp, complete texts). With the source cache it also checks the words against the word lists.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The scope lives only inside Run, which disposes it with a using.")]
internal sealed partial class ContentValidator(string contentRoot, SourceChecks? sources = null)
{
    /// <summary>The catalogue must hold at least this many groups.</summary>
    public const int MinGroups = 10;

    private static readonly Regex levelFile = new(@"^Level_([1-9][0-9]*)\.json$", RegexOptions.CultureInvariant);
    private static readonly Regex groupFile = new(@"^Group_([1-9][0-9]*)\.json$", RegexOptions.CultureInvariant);

    private readonly ValidationReport report = new();
    private GameContentScope? scope;

    public ValidationReport Run()
    {
        if (!Directory.Exists(contentRoot))
        {
            report.Add(contentRoot, "the content folder does not exist");
            return report;
        }
        using (scope = new GameContentScope(Path.GetFullPath(contentRoot)))
        {
            var groups = CheckCatalogue();
            foreach (var language in ContentLanguages.All)
            {
                var letters = CheckLanguage(language);
                CheckBlocklist(language);
                var levels = groups * Core.Const.PUZZLE_IN_GROUP;
                CheckWordLinkLevels(language, levels);
                CheckWordSearchBoards(language, levels, letters);
                CheckExtras(language, levels);
            }
        }
        scope = null;
        return report;
    }

    /// <summary>Loads a single asset through the engine, counting it and reporting <paramref name="missing"/> when it does not load.</summary>
    private T? LoadAsset<T>(string path, string missing)
        where T : class
    {
        var asset = Wordloom.Engine.Content.Resources.Load<T>(path);
        TakeLog(path);
        report.AssetsChecked++;
        if (asset == null)
            report.Add(path, missing);
        return asset;
    }

    /// <summary>Turns the log lines of the last load into problems of <paramref name="path"/>.</summary>
    private void TakeLog(string path)
    {
        foreach (var line in scope!.Collector.Drain())
            report.Add(path, "the game logged \"" + line + "\"");
    }

    /// <summary>
    /// Numbers of the files in <paramref name="folder"/> matching <paramref name="pattern"/>; each must
    /// run 1, 2, … <paramref name="expected"/> with none missing and none extra.
    /// </summary>
    private void CheckNumbering(string folder, Regex pattern, int expected, string what)
    {
        var full = Path.Combine(contentRoot, folder);
        var numbers = Directory.Exists(full)
            ? Directory.EnumerateFiles(full).Select(f => pattern.Match(Path.GetFileName(f)))
                .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToHashSet()
            : [];
        for (var n = 1; n <= expected; n++)
        {
            if (!numbers.Contains(n))
                report.Add($"{folder}/{what}{n}", "missing");
        }
        foreach (var extra in numbers.Where(n => n > expected).Order())
            report.Add($"{folder}/{what}{extra}", $"beyond the {expected} that the catalogue plays; no group reaches it");
    }
}
