/*
 * Opens the portable archives that the shared BuiltPackages fixture made and checks them as a
 * player would receive them. Layout tests list the entries through Read and compare them with what
 * PlatformFiles says the platform needs, while ReadText and ReadBytes fetch single entries to look
 * inside the macOS bundle's files, the Windows program's header and the runtime's JSON files.
 * Entry names in an archive start with one versioned top folder, so paths are built from that
 * folder, the platform's program folder and the file. The last test unpacks the Linux archive and
 * plays a scripted game with it.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Wordloom.Package;
using Xunit.Abstractions;

namespace Wordloom.Tests.Packaging;

/// <summary>The portable archives for each platform: what they hold, and (for Linux, which can run here) that the unpacked game plays.</summary>
[Collection(PackagesCollection.Name)]
public sealed class PortableArchiveTests(BuiltPackages packages, ITestOutputHelper output)
{
    // Each platform's window library, for the check that no other platform's copy came along.
    private static readonly string[] AllRaylibs = ["libraylib.so", "raylib.dll", "libraylib.dylib"];

    /// <summary>
    /// The expectations branch on two facts about a platform: whether it is a zip, which carries no
    /// Unix modes to check, and whether its program is built as native code, which has no separate
    /// runtime files.
    /// </summary>
    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void Each_archive_holds_the_self_contained_program_its_native_libraries_and_the_content_and_licences_beside_it(string runtime)
    {
        var platform = PlatformFiles.For(runtime);
        var top = PortableArchive.FolderName(packages.Version, runtime) + "/";
        var entries = Read(packages.Archive(runtime));

        // The top name ends in a slash, so this also refuses a file lying beside the top folder.
        // The slicing below depends on it, because it cuts that many characters from each name
        // without looking.
        Assert.All(entries.Keys, name => Assert.StartsWith(top, name, StringComparison.Ordinal));
        // Folder entries end in a slash and are left out. What remains is relative to the top
        // folder, so a file "content/a.json" under it is compared as just that.
        var files = entries.Keys.Where(n => !n.EndsWith('/')).Select(n => n[top.Length..]).ToHashSet(StringComparer.Ordinal);
        var beside = platform.ProgramFolder;
        // The program and the libraries it loads sit together, where the program looks for them.
        Assert.Contains(beside + platform.Program, files);
        Assert.All(platform.NativeLibraries, library => Assert.Contains(beside + library, files));
        // Takes the platform's own libraries out of the three window libraries; none of those left
        // over may be beside the program.
        Assert.DoesNotContain(AllRaylibs.Except(platform.NativeLibraries).Select(library => beside + library), files.Contains);
        if (!platform.ZipArchive)
            Assert.True(entries[top + beside + platform.Program]!.Value.HasFlag(UnixFileMode.UserExecute), "the program keeps its execute bit");

        // The game reads content from the folder beside the program, so every shipped asset must be there.
        var content = Directory.EnumerateFiles(Path.Combine(packages.Repo.Root, "content"), "*", SearchOption.AllDirectories)
            .Select(f => beside + "content/" + Path.GetRelativePath(Path.Combine(packages.Repo.Root, "content"), f).Replace('\\', '/'));
        // Comparing with an empty list rather than asserting a condition makes a failure print the
        // assets that are missing.
        Assert.Equal([], content.Where(asset => !files.Contains(asset)));
        // The licences are where a player opening the archive sees them.
        Assert.Contains(Licences.NoticesFile, files);
        Assert.Contains(Licences.TextsFolder + "/dotnet-LICENSE.txt", files);
        Assert.Contains(Licences.TextsFolder + "/Apache-2.0.txt", files);

        if (PlatformFiles.BuiltAsNativeCode(runtime))
        {
            // Native code: one program with the game and the runtime compiled in, nothing for a JIT beside it (its
            // version is what the unpacked game prints, below).
            Assert.Equal("\u007fELF"u8.ToArray(), ReadBytes(packages.Archive(runtime), top + beside + platform.Program)[..4]);
            // These are the files a build that is not native would leave: managed assemblies,
            // debug symbols, the runtime library and its configuration. The method returns after
            // this, since the JSON files read below do not exist for such a platform.
            Assert.DoesNotContain(files, name => name.EndsWith(".dll", StringComparison.Ordinal) || name.EndsWith(".pdb", StringComparison.Ordinal)
                || name.EndsWith(".dbg", StringComparison.Ordinal) || name == beside + "libcoreclr.so" || name == beside + "Wordloom.runtimeconfig.json");
            return;
        }
        // Self-contained: the runtime is inside, and the build names the version the archive does.
        using var config = JsonDocument.Parse(ReadText(packages.Archive(runtime), top + beside + "Wordloom.runtimeconfig.json"));
        // A self-contained build lists its runtime under includedFrameworks; one that relies on an
        // installed runtime names it under another key.
        Assert.True(config.RootElement.GetProperty("runtimeOptions").TryGetProperty("includedFrameworks", out _), "the runtime travels with the game");
        Assert.Contains("\"Wordloom/" + packages.Version + "\"", ReadText(packages.Archive(runtime), top + beside + "Wordloom.deps.json"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void On_macos_the_game_is_an_application_bundle_that_starts_its_program_and_shows_the_icon(string runtime)
    {
        var top = PortableArchive.FolderName(packages.Version, runtime) + "/";
        var plist = XDocument.Parse(ReadText(packages.Archive(runtime), top + MacAppBundle.InfoPlistPath));
        // A property list holds each key followed by its value as the next sibling. Parsing drops
        // the white space between elements by default, so NextNode is the value element and not a
        // text node.
        var keys = plist.Descendants("key").ToDictionary(k => k.Value, k => ((XElement)k.NextNode!).Value);

        Assert.Equal(PlatformFiles.For(runtime).Program, keys["CFBundleExecutable"]);
        Assert.Equal(packages.Version, keys["CFBundleShortVersionString"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        // The icon is named in the property list without its extension, so it is added here. A
        // wrong name there fails as an entry that is not found.
        var icon = ReadBytes(packages.Archive(runtime), top + MacAppBundle.AppFolder + "Contents/Resources/" + keys["CFBundleIconFile"] + ".icns");
        Assert.Equal("icns", Encoding.ASCII.GetString(icon, 0, 4));
        // An icns file starts with four letters and then its whole length, header included, as a
        // big-endian number. A cut or padded icon fails here.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
    }

    [Fact]
    public void The_windows_program_is_a_windowed_one_so_no_console_opens_beside_the_game()
    {
        var top = PortableArchive.FolderName(packages.Version, "win-x64") + "/";
        var program = ReadBytes(packages.Archive("win-x64"), top + "Wordloom.exe");
        // The old DOS header stores at 0x3C where the PE header begins, so the position is read
        // rather than assumed.
        var header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        const int windowsGui = 2;

        Assert.Equal("PE\0\0", Encoding.ASCII.GetString(program, header, 4));
        // The subsystem field lies 68 bytes into the optional header, which follows the 4-byte
        // signature and the 20-byte file header. With the PE header at 0x80 it is read at 0xDC. A
        // console program has 3 there.
        Assert.Equal(windowsGui, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + 24 + 68)));
    }

    [Fact]
    public void The_unpacked_linux_game_finds_its_content_from_any_working_folder_and_plays()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(packages.Folder, "unpacked");
        using (var archive = File.OpenRead(packages.Archive("linux-x64")))
        using (var gzip = new GZipStream(archive, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, Directory.CreateDirectory(folder).FullName, overwriteFiles: true);
        var program = Path.Combine(folder, PortableArchive.FolderName(packages.Version, "linux-x64"), "Wordloom");
        var script = Path.Combine(folder, "play.script");
        // A spin of the bonus wheel, then levels: the physics and the node copies a level's board is built from
        // run as the trimmed native program has them.
        File.WriteAllText(script, "spin\ncontinue\nsolve\nnext\nsolve\n");
        // The home folder lies inside the unpacked one and the profile inside the home, so the run
        // leaves the user's own profile alone.
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;

        var (version, versionText) = PackageMachine.Run(program, ["--version"]);
        // Started from "/", where a content path relative to the working folder would find
        // nothing; the game has to look beside its own program.
        var (exit, played) = PackageMachine.Run(program,
            ["--headless", "--script", script, "--profile", Path.Combine(home, "profile.db"), "--language", "english", "--ads", "none"],
            PackageMachine.IsolatedHome(home), workingFolder: "/");
        output.WriteLine(played);

        Assert.Equal((0, "Wordloom " + packages.Version), (version, versionText.Trim()));
        Assert.Equal(0, exit);
        // Exit code 0 is not enough: a line starting with DONE must be there too, and no asset may
        // have been reported as unloadable.
        Assert.Contains(played.Split('\n'), line => line.StartsWith("DONE", StringComparison.Ordinal));
        Assert.DoesNotContain("could not be loaded", played, StringComparison.Ordinal);
    }

    // Entry names with their Unix modes (null in a zip, whose modes Windows does not use).
    private static Dictionary<string, UnixFileMode?> Read(string archive)
    {
        // The null mode of a zip entry is why the caller asks about execute bits only for a tar
        // archive.
        var entries = new Dictionary<string, UnixFileMode?>(StringComparer.Ordinal);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries)
                entries[entry.FullName] = null;
            return entries;
        }
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
            entries[entry.Name] = entry.Mode;
        return entries;
    }

    private static string ReadText(string archive, string name) => Encoding.UTF8.GetString(ReadBytes(archive, name));

    /// <summary>
    /// Returns the first entry with exactly this name, and throws with the name and the archive
    /// when there is none, so a missing file fails the test readably. Each call opens the archive
    /// again and, for a tar, unpacks from its start.
    /// </summary>
    private static byte[] ReadBytes(string archive, string name)
    {
        using var data = new MemoryStream();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            using var entry = (zip.GetEntry(name) ?? throw new FileNotFoundException(name + " is not in " + archive)).Open();
            entry.CopyTo(data);
            return data.ToArray();
        }
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        // A gzip stream cannot seek, so entries are passed one by one, and the wanted one has to
        // be copied before the reader moves on.
        while (tar.GetNextEntry() is { } entry)
        {
            if (entry.Name != name)
                continue;
            // DataStream is null for an entry without data, such as a folder, so callers name only
            // files that have content.
            entry.DataStream!.CopyTo(data);
            return data.ToArray();
        }
        throw new FileNotFoundException(name + " is not in " + archive);
    }
}
