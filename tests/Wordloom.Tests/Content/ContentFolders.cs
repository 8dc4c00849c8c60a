namespace Wordloom.Tests.Content;

/// <summary>The repository's content folder, and throw-away copies of it for tests that break an asset.</summary>
internal static class ContentFolders
{
    /// <summary>content/ of the repository (the folder beside Wordloom.slnx), not the copy in the build output.</summary>
    public static string Shipped { get; } = FindShipped();

    /// <summary>Copies every asset of content/ (fonts aside) into a new temporary folder.</summary>
    public static string CopyOfShipped()
    {
        var root = Path.Combine(Path.GetTempPath(), "wordloom-content-check-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(Shipped, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return root;
    }

    private static string FindShipped()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wordloom.slnx")))
                return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("no Wordloom.slnx above " + AppContext.BaseDirectory);
    }
}
