namespace Wordloom.Package;

/// <summary>The file modes packages carry, whatever the builder's umask or the NuGet cache left on disk.</summary>
internal static class FileModes
{
    public const UnixFileMode Executable = (UnixFileMode)0b111_101_101; // 0755

    public const UnixFileMode Plain = (UnixFileMode)0b110_100_100; // 0644

    /// <summary>The programs of a published build: they must keep their execute bit in every package.</summary>
    public static bool IsProgram(string relativePath) =>
        Path.GetFileName(relativePath) is "Wordloom" or "createdump" && !relativePath.Contains('/', StringComparison.Ordinal);

    /// <summary>Gives every folder under <paramref name="root"/> 0755 and every file 0644, except those <paramref name="executable"/> picks (0755).</summary>
    public static void Normalise(string root, Func<string, bool> executable)
    {
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(root, Executable);
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, Executable);
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, executable(Path.GetRelativePath(root, file).Replace('\\', '/')) ? Executable : Plain);
    }

    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
