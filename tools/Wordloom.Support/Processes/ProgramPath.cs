namespace Wordloom.Support.Processes;

/// <summary>Finds programs the way a shell would, so a tool can say what is missing before it starts anything.</summary>
public static class ProgramPath
{
    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>True when the program is on PATH.</summary>
    public static bool IsInstalled(string name) => Find(name) != null;
}
