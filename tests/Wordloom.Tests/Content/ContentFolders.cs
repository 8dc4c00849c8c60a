namespace Wordloom.Tests.Content;

/// <summary>The repository's content folder, and throw-away copies of it for tests that break an asset.</summary>
internal static class ContentFolders
{
    /// <summary>content/ of the repository (the folder beside Wordloom.slnx), not the copy in the build output.</summary>
    public static string Shipped { get; } = FindShipped();

    /// <summary>The content tool's source cache, which fetch-sources.sh fills (CI runs it before the tests).</summary>
    public static string SourceCache { get; } = Path.Combine(Path.GetDirectoryName(Shipped)!, "tools", "Wordloom.ContentGen", "cache");

    /// <summary>Groups that a copy of the shipped content keeps: enough for every rule, quick to copy and check.</summary>
    public const int CopiedGroups = 10;

    /// <summary>
    /// Copies the assets of content/ (fonts aside) of the first <see cref="CopiedGroups"/> groups,
    /// with their levels and the language assets, into a new temporary folder.
    /// </summary>
    public static string CopyOfShipped()
    {
        var root = Path.Combine(Path.GetTempPath(), "wordloom-content-check-" + Guid.NewGuid().ToString("N"));
        var lastLevel = CopiedGroups * Wordloom.Core.Const.PUZZLE_IN_GROUP;
        foreach (var file in Directory.EnumerateFiles(Shipped, "*.json", SearchOption.AllDirectories))
        {
            if (NumberIn(Path.GetFileNameWithoutExtension(file)) is { } n && n > (file.Contains("Group_", StringComparison.Ordinal) ? CopiedGroups : lastLevel))
                continue;
            var target = Path.Combine(root, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return root;
    }

    // The number of "Level_12" or "Group_3"; null for assets without one.
    private static int? NumberIn(string name)
    {
        var underscore = name.LastIndexOf('_');
        return underscore >= 0 && int.TryParse(name[(underscore + 1)..], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    private static string FindShipped() =>
        Path.Combine(RepoRoot.OfProgram() ?? throw new DirectoryNotFoundException("no Wordloom.slnx above " + AppContext.BaseDirectory), "content");
}
