namespace Wordloom.ContentGen.Cli;

/// <summary>Finds the repository (the folder holding Wordloom.slnx) from the working folder or the tool's own folder.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Wordloom.slnx")))
                    return dir.FullName;
            }
        }
        return Directory.GetCurrentDirectory();
    }
}
