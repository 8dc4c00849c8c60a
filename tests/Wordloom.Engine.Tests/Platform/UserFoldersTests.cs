/*
 * Checks the rules that turn a platform and its environment variables into the game's profile,
 * log, settings, pictures and cache folders. Nearly all tests build a UserEnvironment by hand from
 * a short text, so the Windows and macOS rules can be checked on any machine. One test goes
 * through UserFolders instead and reads the real process environment, on Linux only.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    private const string App = "Wordloom";

    // Each row: platform, environment ("NAME=value;..."), and the expected profile, log, settings and pictures folders.
    [Theory]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana",
        "/home/ana/.local/share/Wordloom", "/home/ana/.local/state/Wordloom", "/home/ana/.local/state/Wordloom", "/home/ana/Pictures")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana/;XDG_DATA_HOME=/srv/data;XDG_STATE_HOME=/srv/state/;XDG_PICTURES_DIR=/srv/pics",
        "/srv/data/Wordloom", "/srv/state/Wordloom", "/srv/state/Wordloom", "/srv/pics")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana;XDG_DATA_HOME=relative/data;XDG_STATE_HOME=~/state;XDG_PICTURES_DIR=pics",
        "/home/ana/.local/share/Wordloom", "/home/ana/.local/state/Wordloom", "/home/ana/.local/state/Wordloom", "/home/ana/Pictures")]
    [InlineData(DesktopPlatform.Linux, "HOME=",
        "/fallback/.local/share/Wordloom", "/fallback/.local/state/Wordloom", "/fallback/.local/state/Wordloom", "/fallback/Pictures")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\Ana;APPDATA=C:\Users\Ana\AppData\Roaming;LOCALAPPDATA=D:\Local\",
        @"D:\Local\Wordloom", @"D:\Local\Wordloom\Logs", @"D:\Local\Wordloom", @"C:\Users\Ana\Pictures")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\Ana;LOCALAPPDATA=/tmp/local;XDG_DATA_HOME=/srv/data",
        @"C:\Users\Ana\AppData\Local\Wordloom", @"C:\Users\Ana\AppData\Local\Wordloom\Logs", @"C:\Users\Ana\AppData\Local\Wordloom", @"C:\Users\Ana\Pictures")]
    [InlineData(DesktopPlatform.Windows, @"LOCALAPPDATA=\\server\profiles\ana",
        @"\\server\profiles\ana\Wordloom", @"\\server\profiles\ana\Wordloom\Logs", @"\\server\profiles\ana\Wordloom", @"C:\fallback\Pictures")]
    [InlineData(DesktopPlatform.MacOS, "HOME=/Users/ana;XDG_DATA_HOME=/srv/data;XDG_STATE_HOME=/srv/state;XDG_PICTURES_DIR=/srv/pics",
        "/Users/ana/Library/Application Support/Wordloom", "/Users/ana/Library/Logs/Wordloom", "/Users/ana/Library/Application Support/Wordloom", "/Users/ana/Pictures")]
    public void Every_platform_puts_the_files_where_its_desktop_expects_them(
        DesktopPlatform platform, string variables, string profile, string log, string settings, string pictures)
    {
        // The fallback home shows up in a result only when the variables give no usable home. The
        // row "HOME=" proves that an empty value counts as unset: its profile is
        // /fallback/.local/share/Wordloom.
        var fallback = platform == DesktopPlatform.Windows ? @"C:\fallback" : "/fallback";
        // On Linux an XDG path is used only when it is absolute, so "relative/data" and "~/state"
        // give way to the defaults under home. A trailing separator must not be doubled:
        // "/srv/state/" gives "/srv/state/Wordloom". The macOS row sets XDG variables too, and
        // they must have no effect there.
        var folders = UserFolderRules.For(Environment(platform, variables, fallback), App);

        // The settings folder is not tied to the same neighbour everywhere: in these rows it
        // equals the log folder on Linux, but the profile folder on Windows and macOS.
        Assert.Equal(new UserFolderSet(profile, log, settings, pictures), folders);
    }

    /// <summary>
    /// XDG_CACHE_HOME counts only on Linux and only as an absolute path. On Windows the cache is a
    /// Cache folder inside the profile folder, so D:\Local gives D:\Local\Wordloom\Cache.
    /// </summary>
    [Theory]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana", "/home/ana/.cache/Wordloom")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana;XDG_CACHE_HOME=/srv/cache", "/srv/cache/Wordloom")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/ana;XDG_CACHE_HOME=relative/cache", "/home/ana/.cache/Wordloom")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\Ana;LOCALAPPDATA=D:\Local", @"D:\Local\Wordloom\Cache")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\Ana", @"C:\Users\Ana\AppData\Local\Wordloom\Cache")]
    [InlineData(DesktopPlatform.MacOS, "HOME=/Users/ana;XDG_CACHE_HOME=/srv/cache", "/Users/ana/Library/Caches/Wordloom")]
    public void The_cache_folder_is_where_each_desktop_keeps_what_can_be_made_again(DesktopPlatform platform, string variables, string expected)
    {
        var fallback = platform == DesktopPlatform.Windows ? @"C:\fallback" : "/fallback";

        Assert.Equal(expected, UserFolderRules.CacheFor(Environment(platform, variables, fallback), App));
    }

    [Fact]
    public void Windows_takes_the_pictures_folder_the_system_reports_when_the_user_moved_it()
    {
        // Without SystemPictures this environment would give C:\Users\Ana\Pictures, so the
        // expected E:\Photos can come only from the reported folder.
        var env = Environment(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\Ana", @"C:\fallback") with { SystemPictures = @"E:\Photos" };

        Assert.Equal(@"E:\Photos", UserFolderRules.For(env, App).Pictures);
    }

    // The pictures folder on Linux desktops, from the environment, user-dirs.dirs, or the fallback.
    [Theory]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ana/Bilder")]
    [InlineData(null, "# comment\nXDG_MUSIC_DIR=\"$HOME/Music\"\nXDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ana/Pictures")] // set to home itself: not configured
    [InlineData("/data/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/data/pics")] // the environment wins
    [InlineData(null, null, "/home/ana/Pictures")]
    public void Linux_pictures_follow_the_xdg_user_dirs(string? variable, string? userDirs, string expected)
    {
        // A null variable leaves "XDG_PICTURES_DIR=" with an empty value, which must count as
        // unset so that user-dirs.dirs is consulted. The file reader answers for just one path,
        // under XDG_CONFIG_HOME, so a lookup in the default configuration folder would find
        // nothing and fail the rows that expect a configured folder.
        var env = Environment(DesktopPlatform.Linux, "HOME=/home/ana;XDG_CONFIG_HOME=/home/ana/conf;XDG_PICTURES_DIR=" + variable, "/fallback")
            with
        { ReadText = path => path == "/home/ana/conf/user-dirs.dirs" ? userDirs : null };

        Assert.Equal(expected, UserFolderRules.For(env, App).Pictures);
    }

    [Fact]
    public void The_running_game_reads_the_folders_from_its_own_environment()
    {
        // Elsewhere the test passes without checking anything, because the XDG variables it sets
        // matter only under the Linux rules.
        if (!OperatingSystem.IsLinux())
            return;
        // These are variables of the whole process, so they are set in scopes that end with the
        // test.
        using var data = new EnvironmentVariableScope("XDG_DATA_HOME", "/srv/data");
        using var state = new EnvironmentVariableScope("XDG_STATE_HOME", "/srv/state");

        Assert.Equal("/srv/data/Wordloom", UserFolders.ProfileFolder(App));
        Assert.Equal("/srv/state/Wordloom", UserFolders.LogFolder(App));
    }

    /// <summary>
    /// Turns "NAME=value;NAME=value" into an environment that touches neither the real variables
    /// nor the disk. Names must be unique and each pair needs an equals sign, otherwise building
    /// the dictionary throws.
    /// </summary>
    private static UserEnvironment Environment(DesktopPlatform platform, string variables, string fallbackHome)
    {
        // Splitting into at most two parts keeps later equals signs in the value, and "HOME="
        // yields an empty string rather than a missing entry.
        var values = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // Unlisted names give null, like an unset variable. The file reader finds nothing unless a
        // test replaces it using a with expression.
        return new UserEnvironment(platform, name => values.GetValueOrDefault(name), fallbackHome, _ => null);
    }
}
