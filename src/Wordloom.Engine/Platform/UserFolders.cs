namespace Wordloom.Engine.Platform;

/// <summary>
/// Where a game keeps the player's files on this machine, following its desktop's conventions. Each folder
/// but the pictures one ends in the game's own folder name, which the game passes in.
/// </summary>
internal static class UserFolders
{
    /// <summary>The game's folders for the user running it, read from the environment each time (tests move them).</summary>
    public static UserFolderSet Current(string appFolderName) => UserFolderRules.For(UserEnvironment.Current(), appFolderName);

    /// <summary>The profile's folder: $XDG_DATA_HOME/&lt;app&gt;, %LOCALAPPDATA%\&lt;app&gt; or ~/Library/Application Support/&lt;app&gt;.</summary>
    public static string ProfileFolder(string appFolderName) => Current(appFolderName).Profile;

    /// <summary>The log folder: $XDG_STATE_HOME/&lt;app&gt;, %LOCALAPPDATA%\&lt;app&gt;\Logs or ~/Library/Logs/&lt;app&gt;.</summary>
    public static string LogFolder(string appFolderName) => Current(appFolderName).Log;

    /// <summary>The folder of machine-local settings: $XDG_STATE_HOME/&lt;app&gt;, %LOCALAPPDATA%\&lt;app&gt; or Application Support.</summary>
    public static string SettingsFolder(string appFolderName) => Current(appFolderName).Settings;

    /// <summary>The game's cache folder (things it can make again): $XDG_CACHE_HOME/&lt;app&gt;, %LOCALAPPDATA%\&lt;app&gt;\Cache or ~/Library/Caches/&lt;app&gt;.</summary>
    public static string CacheFolder(string appFolderName) => UserFolderRules.CacheFor(UserEnvironment.Current(), appFolderName);

    /// <summary>
    /// The user's pictures folder (screenshots go there): XDG_PICTURES_DIR from the environment or from
    /// user-dirs.dirs, else ~/Pictures; the Pictures known folder on Windows; ~/Pictures on macOS.
    /// </summary>
    public static string Pictures() => UserFolderRules.PicturesFor(UserEnvironment.Current());
}
