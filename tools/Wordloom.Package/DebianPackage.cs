using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Wordloom.Engine.Graphics;
using Wordloom.Icons;

namespace Wordloom.Package;

/// <summary>
/// Builds the .deb with Debian's own dpkg-deb: the published build under /opt/wordloom, the launcher in
/// /usr/bin, the menu entry, the icons in the hicolor theme, the AppStream metainfo and the licences. It has
/// no maintainer scripts: the profile lives in each player's own data folder, which the package never
/// touches, so upgrades and removal keep it.
/// </summary>
internal static class DebianPackage
{
    public const string Name = "wordloom";

    public const string InstallFolder = "/opt/wordloom";

    // What the runtime and the window library load: the C and C++ runtimes, ICU for text, OpenGL, X11 and ALSA.
    public const string Depends = "libc6 (>= 2.27), libgcc-s1, libstdc++6, "
        + "libicu72 | libicu74 | libicu76 | libicu71 | libicu70 | libicu67 | libicu66, "
        + "libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libasound2 | libasound2t64";

    /// <summary>The Debian form of a version: a pre-release ("1.0.0-beta") sorts before its release ("1.0.0~beta").</summary>
    public static string DebianVersion(string version) => version.Replace('-', '~');

    public static string FileName(string version) => $"{Name}_{DebianVersion(version)}_amd64.deb";

    /// <summary>Builds the package from a linux-x64 build in <paramref name="published"/>; returns its path.</summary>
    public static string Build(PackageInputs inputs, string published, string workFolder, string outFolder, bool fast)
    {
        var root = Path.Combine(workFolder, "deb-root");
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        var install = Path.Combine(root, InstallFolder.TrimStart('/'));
        FileModes.CopyFolder(published, install);

        Write(root, "usr/bin/" + DesktopFiles.Command, DesktopFiles.Launcher(InstallFolder));
        Write(root, $"usr/share/applications/{DesktopFiles.AppId}.desktop", DesktopFiles.DesktopEntry(inputs.Version));
        Write(root, $"usr/share/metainfo/{DesktopFiles.AppId}.metainfo.xml",
            DesktopFiles.Metainfo(inputs.Version, inputs.Released, inputs.Screenshots, inputs.ScreenshotsUrl));
        foreach (var size in DesktopFiles.IconSizes)
        {
            var icon = Path.Combine(root, $"usr/share/icons/hicolor/{size}x{size}/apps/{DesktopFiles.AppId}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            File.WriteAllBytes(icon, AppIcon.Png(WindowIconArt.Art, size));
        }
        Write(root, $"usr/share/doc/{Name}/copyright", Copyright(install));

        var installPrefix = InstallFolder.TrimStart('/') + "/";
        FileModes.Normalise(root, path =>
            path == "usr/bin/" + DesktopFiles.Command
            || (path.StartsWith(installPrefix, StringComparison.Ordinal) && FileModes.IsProgram(path[installPrefix.Length..])));

        var control = Path.Combine(root, "DEBIAN");
        Directory.CreateDirectory(control);
        File.WriteAllText(Path.Combine(control, "md5sums"), Md5Sums(root));
        File.WriteAllText(Path.Combine(control, "control"), Control(inputs.Version, InstalledKilobytes(root)));
        FileModes.Normalise(control, _ => false);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(control, FileModes.Executable);

        Directory.CreateDirectory(outFolder);
        var deb = Path.Combine(outFolder, FileName(inputs.Version));
        var partial = deb + ".part";
        ProcessRunner.Check("dpkg-deb", ["--root-owner-group", fast ? "-Znone" : "-Zxz", "--build", root, partial]);
        File.Move(partial, deb, overwrite: true);
        Directory.Delete(root, recursive: true);
        return deb;
    }

    public static string Control(string version, long installedKilobytes) =>
        $"""
        Package: {Name}
        Version: {DebianVersion(version)}
        Architecture: amd64
        Maintainer: The Wordloom team <team@wordloom.invalid>
        Installed-Size: {installedKilobytes.ToString(CultureInfo.InvariantCulture)}
        Depends: {Depends}
        Section: games
        Priority: optional
        Description: {DesktopFiles.Summary.ToLowerInvariant()}
         Wordloom is a relaxed word-puzzle game with two modes that share one
         profile, one ruby balance and one progression: WordLink, where you swipe
         across the letters on a wheel to fill a small crossword, and WordSearch,
         where you drag lines over a grid of letters to find the listed words.
         .
         It plays in English and Arabic, with music, sound, a daily gift and a
         bonus wheel, by mouse or keyboard.

        """;

    private static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.ReplaceLineEndings("\n"));
    }

    private static string Copyright(string install)
    {
        var text = new StringBuilder();
        text.AppendLine("Wordloom, installed in " + InstallFolder + ".");
        text.AppendLine("The full licence texts are in " + InstallFolder + "/" + Licences.TextsFolder + "/.");
        text.AppendLine();
        text.AppendLine(File.ReadAllText(Path.Combine(install, Licences.NoticesFile)).TrimEnd());
        text.AppendLine();
        text.AppendLine(File.ReadAllText(Path.Combine(install, "content", "LICENSES.md")).TrimEnd());
        return text.ToString();
    }

    private static string Md5Sums(string root)
    {
        var lines = new StringBuilder();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var stream = File.OpenRead(file);
            // dpkg's md5sums file checks for damaged installs; MD5 is its format, not a security measure.
#pragma warning disable CA5351
            var hash = Convert.ToHexStringLower(MD5.HashData(stream));
#pragma warning restore CA5351
            lines.Append(CultureInfo.InvariantCulture, $"{hash}  {Path.GetRelativePath(root, file).Replace('\\', '/')}\n");
        }
        return lines.ToString();
    }

    // As dpkg-gencontrol counts it: each file's size rounded up to a KiB, plus one per folder.
    private static long InstalledKilobytes(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Sum(f => (new FileInfo(f).Length + 1023) / 1024)
        + Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).LongCount();
}
