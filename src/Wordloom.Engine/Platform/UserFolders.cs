namespace Wordloom.Engine.Platform;

/// <summary>Where the game keeps the player's files on this machine, following its desktop's conventions.</summary>
internal static class UserFolders
{
    /// <summary>The game's own folder name inside the user's data and state folders.</summary>
    public const string AppFolderName = UserFolderRules.AppFolderName;

    /// <summary>The game's folders for the user running it, read from the environment each time (tests move them).</summary>
    public static UserFolderSet Current => UserFolderRules.For(UserEnvironment.Current());

    /// <summary>The profile's folder: $XDG_DATA_HOME/Wordloom, %LOCALAPPDATA%\Wordloom or ~/Library/Application Support/Wordloom.</summary>
    public static string ProfileFolder() => Current.Profile;

    /// <summary>The log folder: $XDG_STATE_HOME/Wordloom, %LOCALAPPDATA%\Wordloom\Logs or ~/Library/Logs/Wordloom.</summary>
    public static string LogFolder() => Current.Log;

    /// <summary>The folder of machine-local settings: $XDG_STATE_HOME/Wordloom, %LOCALAPPDATA%\Wordloom or Application Support.</summary>
    public static string SettingsFolder() => Current.Settings;

    /// <summary>The game's cache folder (things it can make again): $XDG_CACHE_HOME/Wordloom, %LOCALAPPDATA%\Wordloom\Cache or ~/Library/Caches/Wordloom.</summary>
    public static string CacheFolder() => UserFolderRules.CacheFor(UserEnvironment.Current());

    /// <summary>
    /// The user's pictures folder (screenshots go there): XDG_PICTURES_DIR from the environment or from
    /// user-dirs.dirs, else ~/Pictures; the Pictures known folder on Windows; ~/Pictures on macOS.
    /// </summary>
    public static string Pictures() => Current.Pictures;
}
