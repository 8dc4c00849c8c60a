using System.Runtime.Versioning;
using Wordloom.Core;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.Package;
using Xunit.Abstractions;

namespace Wordloom.Tests.Packaging;

/// <summary>
/// The .deb on a real Debian system: installed with apt-get, started from its launcher and from its menu
/// entry's Exec line under Xvfb with a fresh profile in a new home folder, upgraded, and removed. The
/// player's profile survives all of it.
/// </summary>
[Collection(PackagesCollection.Name)]
[SupportedOSPlatform("linux")]
public sealed class DebianPackageTests(BuiltPackages packages, ITestOutputHelper output)
{
    private const string DesktopEntry = "/usr/share/applications/" + DesktopFiles.AppId + ".desktop";
    private const string Metainfo = "/usr/share/metainfo/" + DesktopFiles.AppId + ".metainfo.xml";

    [PackageInstallFact]
    public void The_deb_installs_starts_from_its_launcher_and_menu_entry_upgrades_and_removes_leaving_the_profile()
    {
        Assert.True(PackageMachine.CanInstall(out var missing), missing);
        Assert.Null(TestDisplay.Ensure());
        using var machine = MachineLock.Take();
        var home = Directory.CreateTempSubdirectory("wordloom-deb-home-").FullName;
        var profile = Path.Combine(home, ".local", "share", "Wordloom", "profile.db");
        try
        {
            Install(packages.Deb);
            CheckInstalledFiles();
            Assert.Equal("Wordloom " + packages.Version, Run(DesktopFiles.Command, "--version").Trim());
            Assert.Equal(DebianPackage.DebianVersion(packages.Version), Run("dpkg-query", "-W", "-f=${Version}", DebianPackage.Name).Trim());

            // A new player: the profile and the log appear in the home folder's XDG defaults.
            SeesFirstFrame(home, DesktopFiles.Command);
            Assert.True(File.Exists(profile), "the first start made the profile in ~/.local/share/Wordloom");
            var log = Path.Combine(home, ".local", "state", "Wordloom", "wordloom.log");
            Assert.True(File.Exists(log), "the log is in ~/.local/state/Wordloom");
            // Started from the home folder, the installed game still finds its content beside the program.
            Assert.DoesNotContain("Content error", File.ReadAllText(log), StringComparison.Ordinal);
            SeesFirstFrame(home, ExecLine(File.ReadAllText(DesktopEntry)));
            // Docks match the running window to the menu entry by the class the window gets from its title.
            Assert.Contains("\nStartupWMClass=" + GameVersion.WindowTitle + "\n", File.ReadAllText(DesktopEntry), StringComparison.Ordinal);
            SetCoins(profile, 777);

            Install(packages.UpgradeDeb);
            Assert.Equal("Wordloom " + packages.UpgradeVersion, Run(DesktopFiles.Command, "--version").Trim());
            SeesFirstFrame(home, DesktopFiles.Command);
            Assert.Equal(777, Coins(profile));

            PackageMachine.AptGet("remove", DebianPackage.Name);
            Run("dpkg", "--purge", DebianPackage.Name);
            Assert.False(PackageMachine.IsInstalled());
            File.Delete(PackageMachine.InstalledMarker);
            Assert.False(Directory.Exists(DebianPackage.InstallFolder), "removal takes the program's folder");
            Assert.False(File.Exists("/usr/bin/" + DesktopFiles.Command));
            Assert.False(File.Exists(DesktopEntry));
            Assert.Equal(777, Coins(profile));
        }
        finally
        {
            if (PackageMachine.IsInstalled())
                PackageMachine.Run("dpkg", ["--purge", DebianPackage.Name]);
            File.Delete(PackageMachine.InstalledMarker);
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>The command of a menu entry's Exec line, without the field codes (%U, %f …) a launcher fills in.</summary>
    internal static string[] ExecLine(string desktopEntry)
    {
        var line = desktopEntry.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        return line["Exec=".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(a => !a.StartsWith('%')).ToArray();
    }

    private static void Install(string deb)
    {
        File.WriteAllText(PackageMachine.InstalledMarker, deb);
        PackageMachine.AptGet("install", "--no-install-recommends", Path.GetFullPath(deb));
    }

    private static void CheckInstalledFiles()
    {
        Assert.True(File.GetUnixFileMode(DebianPackage.InstallFolder + "/Wordloom").HasFlag(UnixFileMode.OtherExecute), "every user may start the game");
        Assert.True(File.Exists(DebianPackage.InstallFolder + "/content/LICENSES.md"), "the content is beside the program");
        foreach (var size in DesktopFiles.IconSizes)
            Assert.True(File.Exists($"/usr/share/icons/hicolor/{size}x{size}/apps/{DesktopFiles.AppId}.png"), $"a {size} px icon");
        Assert.True(File.Exists("/usr/share/doc/" + DebianPackage.Name + "/copyright"));
        Run("desktop-file-validate", DesktopEntry);
        Run("appstreamcli", "validate", "--no-net", Metainfo);
    }

    // Starts the installed game in its window with the start-up probe, which quits after the first presented frame.
    private void SeesFirstFrame(string home, params string[] command)
    {
        var environment = PackageMachine.IsolatedHome(home);
        environment[StartupProbe.EnvironmentVariable] = "1";
        var (exit, said) = PackageMachine.Run(command[0], command[1..], environment, workingFolder: home);
        output.WriteLine($"$ {string.Join(' ', command)}\n{said}");
        Assert.True(exit == 0 && said.Contains(StartupProbe.Marker, StringComparison.Ordinal),
            $"{string.Join(' ', command)} did not show its first frame (exit {exit}):\n{said}");
    }

    private static string Run(string program, params string[] arguments)
    {
        var (exit, said) = PackageMachine.Run(program, arguments);
        Assert.True(exit == 0, $"{program} {string.Join(' ', arguments)} failed ({exit}):\n{said}");
        return said;
    }

    private static void SetCoins(string profile, int coins)
    {
        using var store = new SqliteKeyValueStore(profile);
        store.SetInt(PrefsKeys.Coins, coins);
    }

    private static int Coins(string profile)
    {
        using var store = new SqliteKeyValueStore(profile);
        return store.GetInt(PrefsKeys.Coins);
    }
}
