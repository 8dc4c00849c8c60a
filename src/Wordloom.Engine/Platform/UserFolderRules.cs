namespace Wordloom.Engine.Platform;

/// <summary>
/// Where each desktop expects a game's files: the XDG base directories on Linux, the local application
/// data folder on Windows, ~/Library on macOS. Pure rules over a <see cref="UserEnvironment"/>,
/// so every platform's answer can be checked on any machine. The game names its own folder
/// (the <c>appFolderName</c> each rule takes), which ends every path but the pictures folder.
/// </summary>
internal static class UserFolderRules
{
    /// <summary>The folders of the game whose folder is <paramref name="appFolderName"/> for this environment's user.</summary>
    public static UserFolderSet For(UserEnvironment environment, string appFolderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        return environment.Platform switch
        {
            DesktopPlatform.Windows => Windows(environment, appFolderName),
            DesktopPlatform.MacOS => MacOS(environment, appFolderName),
            _ => Linux(environment, appFolderName),
        };
    }

    /// <summary>The user's pictures folder, which belongs to no one game.</summary>
    public static string PicturesFor(UserEnvironment env) => env.Platform switch
    {
        DesktopPlatform.Windows => Rooted(env, env.SystemPictures) ?? Join(env, Rooted(env, env.Variable("USERPROFILE")) ?? env.FallbackHome, "Pictures"),
        DesktopPlatform.MacOS => Join(env, Rooted(env, env.Variable("HOME")) ?? env.FallbackHome, "Pictures"),
        _ => LinuxPictures(env, Rooted(env, env.Variable("HOME")) ?? env.FallbackHome),
    };

    /// <summary>
    /// The game's cache folder: what it can always make again (rasterised glyphs), so a cleaner may empty it.
    /// $XDG_CACHE_HOME or ~/.cache on Linux, the local application data folder on Windows, ~/Library/Caches on macOS.
    /// </summary>
    public static string CacheFor(UserEnvironment env, string appFolderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        switch (env.Platform)
        {
            case DesktopPlatform.Windows:
                var profile = Rooted(env, env.Variable("USERPROFILE")) ?? env.FallbackHome;
                return Join(env, Rooted(env, env.Variable("LOCALAPPDATA")) ?? Join(env, profile, "AppData", "Local"), appFolderName, "Cache");
            case DesktopPlatform.MacOS:
                return Join(env, Rooted(env, env.Variable("HOME")) ?? env.FallbackHome, "Library", "Caches", appFolderName);
            default:
                var home = Rooted(env, env.Variable("HOME")) ?? env.FallbackHome;
                return Join(env, Rooted(env, env.Variable("XDG_CACHE_HOME")) ?? Join(env, home, ".cache"), appFolderName);
        }
    }

    private static UserFolderSet Linux(UserEnvironment env, string appFolderName)
    {
        var home = Rooted(env, env.Variable("HOME")) ?? env.FallbackHome;
        var state = Join(env, Rooted(env, env.Variable("XDG_STATE_HOME")) ?? Join(env, home, ".local", "state"), appFolderName);
        return new UserFolderSet(
            Profile: Join(env, Rooted(env, env.Variable("XDG_DATA_HOME")) ?? Join(env, home, ".local", "share"), appFolderName),
            Log: state,
            Settings: state,
            Pictures: PicturesFor(env));
    }

    // Everything in the local application data folder: a database that is written while the game runs
    // does not belong in the roaming folder, which Windows copies around at sign-in and sign-out, and
    // earlier builds kept the profile there already.
    private static UserFolderSet Windows(UserEnvironment env, string appFolderName)
    {
        var home = Rooted(env, env.Variable("USERPROFILE")) ?? env.FallbackHome;
        var local = Rooted(env, env.Variable("LOCALAPPDATA")) ?? Join(env, home, "AppData", "Local");
        return new UserFolderSet(
            Profile: Join(env, local, appFolderName),
            Log: Join(env, local, appFolderName, "Logs"),
            Settings: Join(env, local, appFolderName),
            Pictures: PicturesFor(env));
    }

    private static UserFolderSet MacOS(UserEnvironment env, string appFolderName)
    {
        var home = Rooted(env, env.Variable("HOME")) ?? env.FallbackHome;
        var support = Join(env, home, "Library", "Application Support", appFolderName);
        return new UserFolderSet(
            Profile: support,
            Log: Join(env, home, "Library", "Logs", appFolderName),
            Settings: support,
            Pictures: PicturesFor(env));
    }

    // XDG_PICTURES_DIR from the environment or from user-dirs.dirs in the config folder, else ~/Pictures.
    private static string LinuxPictures(UserEnvironment env, string home)
    {
        var value = env.Variable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(value))
            value = ReadUserDir(env, home, "XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(value))
        {
            value = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value[5..] : value;
            // A pictures folder set to the home folder itself means "not configured" to xdg-user-dirs.
            if (value.StartsWith('/') && value.TrimEnd('/') != home.TrimEnd('/'))
                return value;
        }
        return Join(env, home, "Pictures");
    }

    // user-dirs.dirs holds shell-style lines such as XDG_PICTURES_DIR="$HOME/Pictures".
    private static string? ReadUserDir(UserEnvironment env, string home, string name)
    {
        var config = Rooted(env, env.Variable("XDG_CONFIG_HOME")) ?? Join(env, home, ".config");
        var text = env.ReadText(Join(env, config, "user-dirs.dirs"));
        if (text is null)
            return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith(name + "=", StringComparison.Ordinal))
                return line[(name.Length + 1)..].Trim('"');
        }
        return null;
    }

    // The XDG rules (and common sense on Windows) say a relative folder is invalid and must be ignored.
    private static string? Rooted(UserEnvironment env, string? value)
    {
        if (string.IsNullOrEmpty(value))
            return null;
        var rooted = env.Platform == DesktopPlatform.Windows
            ? (value.Length >= 3 && char.IsAsciiLetter(value[0]) && value[1] == ':' && value[2] is '\\' or '/') || value.StartsWith(@"\\", StringComparison.Ordinal)
            : value.StartsWith('/');
        return rooted ? value : null;
    }

    // Each platform's own separator, so a Windows answer computed on Linux reads as Windows writes it.
    private static string Join(UserEnvironment env, string first, params string[] rest)
    {
        var separator = env.Platform == DesktopPlatform.Windows ? '\\' : '/';
        var path = first;
        foreach (var part in rest)
            path = path.TrimEnd('/', separator) + separator + part;
        return path;
    }
}
