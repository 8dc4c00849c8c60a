/*
 * Checks how DesktopMotionReader finds out whether the desktop asks for reduced motion, with the
 * environment, files and programs replaced by functions passed to its constructor. KDE's settings
 * file is asked first and gsettings only when that gives no answer; null means that neither said
 * anything.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class DesktopMotionReaderTests
{
    /// <summary>
    /// Where the file is looked for when XDG_CONFIG_HOME is unset or relative: .config under the
    /// home folder given to the reader.
    /// </summary>
    private const string Kde = "/home/ana/.config/kdeglobals";

    // Each row: XDG_CONFIG_HOME, kdeglobals at the default place (null: none), what gsettings prints
    // (null: not installed), and the preference read.
    [Theory]
    [InlineData(null, null, null, null)]
    [InlineData(null, "[General]\nName=x\n", "'whatever'\n", null)]
    [InlineData(null, "[KDE]\nAnimationDurationFactor=0\n", null, true)]
    [InlineData(null, "[KDE]\nAnimationDurationFactor=0.5\n", "false\n", false)] // KDE speaks first
    [InlineData(null, "[General]\nAnimationDurationFactor=0\n[KDE]\nSingleClick=false\n", "false\n", true)] // another group's key is not KDE's
    [InlineData("relative", "[KDE]\nAnimationDurationFactor=0\n", null, true)] // a relative config home is ignored
    [InlineData("/srv/config", "[KDE]\nAnimationDurationFactor=0\n", "true\n", false)] // config home moved: the default file is not read
    [InlineData(null, null, "false\n", true)]
    [InlineData(null, null, "true\n", false)]
    public void The_desktop_preference_comes_from_kde_then_gnome(string? configHome, string? kdeglobals, string? gsettings, bool? expected)
    {
        var files = new Dictionary<string, string>();
        // Only the default path is ever served, so the row with /srv/config finds no KDE file and
        // falls through to gsettings.
        if (kdeglobals != null)
            files[Kde] = kdeglobals;
        var runs = new List<string>();
        // PATH begins with a relative folder, which must be passed over for /usr/bin.
        var reader = new DesktopMotionReader(
            name => name switch { "XDG_CONFIG_HOME" => configHome, "PATH" => "bin:/usr/bin", _ => null },
            "/home/ana",
            path => files.GetValueOrDefault(path),
            path => gsettings != null && path == Path.Combine("/usr/bin", "gsettings"),
            (program, arguments) =>
            {
                runs.Add(program + " " + string.Join(' ', arguments));
                return gsettings;
            });

        // gsettings tells whether animations are on, so its "false" becomes true here.
        Assert.Equal(expected, reader.PrefersReducedMotion());
        // Holds for an empty list too, as in the rows where KDE answers or gsettings is missing.
        Assert.All(runs, run => Assert.Equal("/usr/bin/gsettings get org.gnome.desktop.interface enable-animations", run));
    }

    [Fact]
    public void A_gsettings_that_fails_or_only_sits_in_a_relative_folder_says_nothing()
    {
        var failing = new DesktopMotionReader(
            name => name == "PATH" ? "/usr/bin" : null, "/home/ana", _ => null, _ => true, (_, _) => null);
        // Each path is said to exist here, so only the reader's own check for absolute folders
        // keeps the program from being started.
        var relativeOnly = new DesktopMotionReader(
            name => name == "PATH" ? "bin:." : null, "/home/ana", _ => null, _ => true,
            (_, _) => throw new InvalidOperationException("a program outside an absolute folder was started"));

        Assert.Null(failing.PrefersReducedMotion());
        Assert.Null(relativeOnly.PrefersReducedMotion());
    }
}
