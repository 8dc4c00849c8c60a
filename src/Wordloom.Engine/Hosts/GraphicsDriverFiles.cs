using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// The graphics driver's library files the last window loaded, kept in the game's cache folder
/// ("graphics-driver", one absolute path a line) so the next start can load them on a worker while the window
/// library connects to the display: loading a driver (Mesa's, with LLVM) is a good part of opening a window on
/// Linux, and the same files load the same way on every start. The list also keeps the variables that choose
/// a driver ("env NAME=value" lines, such as __GLX_VENDOR_LIBRARY_NAME or DRI_PRIME); a start whose choice
/// differs loads nothing early rather than a driver it will not use. Only files in the system's own library folder
/// (the folder of the C library this process runs on, or one below it) that only their owner may change are
/// ever handed back, so a damaged or planted list can make the start no slower and load nothing else. The list
/// only ever saves time; no failure to read or write it stops the game.
/// </summary>
public static class GraphicsDriverFiles
{
    private const string FileName = "graphics-driver";
    private const UnixFileMode WritableByOthers = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const string ChoicePrefix = "env ";

    // The variables with which the loader, glvnd or Mesa pick another driver than they would by themselves.
    private static readonly string[] ChoosingVariables =
    [
        "__GLX_VENDOR_LIBRARY_NAME", "__NV_PRIME_RENDER_OFFLOAD", "DRI_PRIME", "GALLIUM_DRIVER", "LIBGL_ALWAYS_SOFTWARE",
        "LIBGL_DRIVERS_PATH", "MESA_LOADER_DRIVER_OVERRIDE", "LD_LIBRARY_PATH", "LD_PRELOAD",
    ];

    /// <summary>The file the list is kept in, in the cache folder of the game named <paramref name="appFolderName"/>.</summary>
    public static string ListPath(string appFolderName) => Path.Combine(UserFolders.CacheFolder(appFolderName), FileName);

    /// <summary>
    /// The driver files among a process's mappings (lines of /proc/self/maps): the vendor's GLX library
    /// (libGLX_mesa, libGLX_nvidia, ...) first, as it is the one that loads the rest, then the DRI driver and
    /// Mesa's shared Gallium library. Each path once, in the order they appear.
    /// </summary>
    public static IReadOnlyList<string> FromMappings(IEnumerable<string> mappingLines)
    {
        ArgumentNullException.ThrowIfNull(mappingLines);
        var vendor = new List<string>();
        var drivers = new List<string>();
        foreach (var line in mappingLines)
        {
            if (MappedPath(line) is not { } path)
                continue;
            var name = Path.GetFileName(path);
            var list = name.StartsWith("libGLX_", StringComparison.Ordinal) ? vendor
                : name.EndsWith("_dri.so", StringComparison.Ordinal) || name.StartsWith("libgallium", StringComparison.Ordinal) ? drivers
                : null;
            if (list != null && !vendor.Contains(path) && !drivers.Contains(path))
                list.Add(path);
        }
        vendor.AddRange(drivers);
        return vendor;
    }

    /// <summary>The folder of the C library among a process's mappings (lines of /proc/self/maps); null when none is mapped.</summary>
    public static string? SystemLibraryFolder(IEnumerable<string> mappingLines)
    {
        ArgumentNullException.ThrowIfNull(mappingLines);
        foreach (var line in mappingLines)
        {
            if (MappedPath(line) is { } path && Path.GetFileName(path).StartsWith("libc.so", StringComparison.Ordinal))
                return Path.GetDirectoryName(path);
        }
        return null;
    }

    /// <summary>
    /// The files of <paramref name="listed"/> that may be loaded: absolute paths inside
    /// <paramref name="systemFolder"/> (or a folder below it), naming regular files that neither they nor any
    /// folder between them and <paramref name="systemFolder"/> let the group or others write.
    /// </summary>
    /// <param name="listed">Paths as read from the list.</param>
    /// <param name="systemFolder">The system's library folder; null trusts nothing.</param>
    /// <param name="modeOf">The permissions of a file or folder, null when it is not there (or not a regular file, for files).</param>
    public static IReadOnlyList<string> Trusted(IEnumerable<string> listed, string? systemFolder, Func<string, bool, UnixFileMode?> modeOf)
    {
        ArgumentNullException.ThrowIfNull(listed);
        ArgumentNullException.ThrowIfNull(modeOf);
        var trusted = new List<string>();
        if (string.IsNullOrEmpty(systemFolder) || !Path.IsPathRooted(systemFolder))
            return trusted;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(systemFolder));
        foreach (var entry in listed)
        {
            var path = entry.Trim();
            // A NUL cannot be in a file's name, and the path functions refuse it with an exception.
            if (path.Length == 0 || path.Contains('\0') || !Path.IsPathRooted(path) || Path.GetFullPath(path) != path
                || !path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || trusted.Contains(path))
                continue;
            if (modeOf(path, false) is not { } mode || (mode & WritableByOthers) != 0 || !FoldersSafe(Path.GetDirectoryName(path)!, root, modeOf))
                continue;
            trusted.Add(path);
        }
        return trusted;
    }

    /// <summary>
    /// The "env NAME=value" lines for the driver-choosing variables set in <paramref name="variable"/>, in a fixed
    /// order: what a kept list must match to be used.
    /// </summary>
    public static IReadOnlyList<string> DriverChoice(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var lines = new List<string>();
        foreach (var name in ChoosingVariables)
        {
            if (variable(name) is { Length: > 0 } value)
                lines.Add(ChoicePrefix + name + "=" + value.ReplaceLineEndings(" "));
        }
        return lines;
    }

    /// <summary>
    /// The trusted files of a kept list's lines (see <see cref="Trusted"/>) when its driver choice is
    /// <paramref name="choice"/>; none when the choice differs.
    /// </summary>
    public static IReadOnlyList<string> Usable(IReadOnlyList<string> keptLines, IReadOnlyList<string> choice, string? systemFolder, Func<string, bool, UnixFileMode?> modeOf)
    {
        ArgumentNullException.ThrowIfNull(keptLines);
        ArgumentNullException.ThrowIfNull(choice);
        var kept = keptLines.Where(line => line.StartsWith(ChoicePrefix, StringComparison.Ordinal)).ToList();
        return kept.SequenceEqual(choice)
            ? Trusted(keptLines.Where(line => !line.StartsWith(ChoicePrefix, StringComparison.Ordinal)), systemFolder, modeOf)
            : [];
    }

    /// <summary>The files of the kept list that may be loaded now (see <see cref="Usable"/>); empty when there is none or it cannot be read.</summary>
    public static IReadOnlyList<string> Load(string appFolderName, string? systemFolder)
    {
        var path = ListPath(appFolderName);
        try
        {
            return File.Exists(path) ? Usable(File.ReadAllLines(path), DriverChoice(Environment.GetEnvironmentVariable), systemFolder, ModeOf) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read: {e.Message}");
            return [];
        }
    }

    /// <summary>Keeps <paramref name="files"/> for the next start, writing only when the list changed.</summary>
    public static void Remember(string appFolderName, IReadOnlyList<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count == 0)
            return;
        var path = ListPath(appFolderName);
        var text = string.Join('\n', DriverChoice(Environment.GetEnvironmentVariable).Concat(files)) + "\n";
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) == text)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written: {e.Message}");
        }
    }

    // The path of a mapping line ("start-end perms offset dev inode path"), when it maps a file.
    private static string? MappedPath(string line)
    {
        var slash = line.IndexOf(" /", StringComparison.Ordinal);
        if (slash < 0)
            return null;
        var path = line[(slash + 1)..].TrimEnd();
        return path.EndsWith(" (deleted)", StringComparison.Ordinal) ? null : path;
    }

    private static bool FoldersSafe(string folder, string root, Func<string, bool, UnixFileMode?> modeOf)
    {
        for (var current = folder; ; current = Path.GetDirectoryName(current)!)
        {
            if (modeOf(current, true) is not { } mode || (mode & WritableByOthers) != 0)
                return false;
            if (current.Length <= root.Length)
                return true;
        }
    }

    private static UnixFileMode? ModeOf(string path, bool folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            var info = folder ? (FileSystemInfo)new DirectoryInfo(path) : new FileInfo(path);
            // A link could point anywhere; only the file itself is judged.
            if (!info.Exists || info.LinkTarget != null)
                return null;
            return info.UnixFileMode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
