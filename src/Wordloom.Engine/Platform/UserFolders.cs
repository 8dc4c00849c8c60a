namespace Wordloom.Engine.Platform;

/// <summary>Where the game keeps the player's files, following each desktop's conventions.</summary>
internal static class UserFolders
{
    /// <summary>The game's own folder name inside the user's data and state folders.</summary>
    public const string AppFolderName = "Wordloom";

    /// <summary>
    /// The user's data folder: $XDG_DATA_HOME or ~/.local/share on Linux and other Unix desktops,
    /// the local application data folder on Windows and macOS.
    /// </summary>
    public static string DataHome() => XdgOrFallback("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>The user's state folder (logs): $XDG_STATE_HOME or ~/.local/state; local application data elsewhere.</summary>
    public static string StateHome() => XdgOrFallback("XDG_STATE_HOME", Path.Combine(".local", "state"));

    /// <summary>The user's cache folder (things the game can make again): $XDG_CACHE_HOME or ~/.cache; local application data elsewhere.</summary>
    public static string CacheHome() => XdgOrFallback("XDG_CACHE_HOME", ".cache");

    /// <summary>
    /// The user's pictures folder (screenshots go there): XDG_PICTURES_DIR from the environment or from
    /// user-dirs.dirs in the config folder, else ~/Pictures; the My Pictures folder on Windows and macOS.
    /// </summary>
    public static string Pictures()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.Create);

        var home = Home();
        var value = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(value))
            value = ReadUserDir(home, "XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(value))
        {
            value = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value[5..] : value;
            // A pictures folder set to the home folder itself means "not configured" to xdg-user-dirs.
            if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home))
                return value;
        }
        return Path.Combine(home, "Pictures");
    }

    // user-dirs.dirs holds shell-style lines such as XDG_PICTURES_DIR="$HOME/Pictures".
    private static string? ReadUserDir(string home, string name)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
            config = Path.Combine(home, ".config");
        try
        {
            foreach (var raw in File.ReadLines(Path.Combine(config, "user-dirs.dirs")))
            {
                var line = raw.Trim();
                if (!line.StartsWith(name + "=", StringComparison.Ordinal))
                    continue;
                return line[(name.Length + 1)..].Trim('"');
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Environment.GetEnvironmentVariable("HOME") ?? Path.GetTempPath();
        return home;
    }

    private static string XdgOrFallback(string variable, string underHome)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);

        // The XDG rules say a relative value is invalid and must be ignored.
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
            return value;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Environment.GetEnvironmentVariable("HOME") ?? Path.GetTempPath();
        return Path.Combine(home, underHome);
    }
}
