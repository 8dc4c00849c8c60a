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
