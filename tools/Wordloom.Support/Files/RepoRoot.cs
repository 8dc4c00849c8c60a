namespace Wordloom.Support.Files;

/// <summary>The source tree: the folder that holds Wordloom.slnx, found by walking up from a folder.</summary>
public static class RepoRoot
{
    public const string SolutionFile = "Wordloom.slnx";

    /// <summary>Every folder from <paramref name="start"/> up to the file system's root that holds the solution, nearest first.</summary>
    public static IEnumerable<string> Above(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
                yield return folder.FullName;
        }
    }

    /// <summary>The nearest source tree at or above <paramref name="start"/>, or null outside one.</summary>
    public static string? Find(string start) => Above(start).FirstOrDefault();

    /// <summary>The source tree the running program was built in (its build folder lies inside it), or null.</summary>
    public static string? OfProgram() => Find(AppContext.BaseDirectory);
}
