using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class ScreenshotFolderTests
{
    [Fact]
    public void Screenshots_are_named_by_time_and_never_replace_one_another()
    {
        var at = new DateTime(2025, 3, 14, 9, 26, 53);
        var taken = new HashSet<string>();
        var first = ScreenshotNames.PathFor("/shots", at, taken.Contains);
        taken.Add(first);
        var second = ScreenshotNames.PathFor("/shots", at, taken.Contains);
        taken.Add(second);
        var third = ScreenshotNames.PathFor("/shots", at, taken.Contains);

        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53.png"), first);
        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53 (2).png"), second);
        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53 (3).png"), third);
    }

    // The pictures folder on Linux desktops, from the environment, user-dirs.dirs, or the fallback.
    [Theory]
    [InlineData("/data/pics", null, "/data/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "{home}/Bilder")]
    [InlineData(null, "# comment\nXDG_MUSIC_DIR=\"$HOME/Music\"\nXDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "{home}/Pictures")] // set to home itself: not configured
    [InlineData("relative/pics", null, "{home}/Pictures")] // relative paths are invalid
    [InlineData(null, null, "{home}/Pictures")]
    public void The_pictures_folder_follows_the_xdg_user_dirs(string? variable, string? userDirs, string expected)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        using var home = new TempFolder();
        using var config = new TempFolder();
        if (userDirs != null)
            File.WriteAllText(config.File("user-dirs.dirs"), userDirs);
        using var homeScope = new EnvironmentVariableScope("HOME", home.Path);
        using var configScope = new EnvironmentVariableScope("XDG_CONFIG_HOME", config.Path);
        using var pictures = new EnvironmentVariableScope("XDG_PICTURES_DIR", variable);

        Assert.Equal(expected.Replace("{home}", home.Path, StringComparison.Ordinal), UserFolders.Pictures());
    }
}
