using System.Formats.Tar;
using System.IO.Compression;

namespace Wordloom.Package;

/// <summary>
/// A portable archive of one platform's build: one folder, Wordloom-VERSION-PLATFORM, holding the program,
/// its runtime and native libraries, content/ beside the program, and the licences (on macOS the build is
/// inside Wordloom.app, the licences beside it). A zip for Windows; a gzipped tar elsewhere, which keeps
/// the program's execute bit.
/// </summary>
internal static class PortableArchive
{
    public static string FolderName(string version, string runtime) => $"Wordloom-{version}-{runtime}";

    public static string FileName(string version, string runtime) =>
        FolderName(version, runtime) + (PlatformFiles.For(runtime).ZipArchive ? ".zip" : ".tar.gz");

    /// <summary>Packs the build in <paramref name="published"/>; returns the archive's path.</summary>
    public static string Build(string published, string version, string runtime, string outFolder, bool fast)
    {
        var platform = PlatformFiles.For(runtime);
        Directory.CreateDirectory(outFolder);
        var archive = Path.Combine(outFolder, FileName(version, runtime));
        var top = FolderName(version, runtime) + "/";
        var level = fast ? CompressionLevel.Fastest : CompressionLevel.SmallestSize;
        var entries = Entries(published, version, platform).OrderBy(e => e.Name, StringComparer.Ordinal).ToList();

        // Written under another name and renamed when complete, so a stopped run never leaves a truncated archive under the real name.
        var partial = archive + ".part";
        using (var output = File.Create(partial))
        {
            if (platform.ZipArchive)
                WriteZip(output, top, entries, level);
            else
                WriteTar(output, top, entries, level);
        }
        File.Move(partial, archive, overwrite: true);
        return archive;
    }

    private static void WriteZip(Stream output, string top, List<Entry> entries, CompressionLevel level)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            using var data = entry.Open();
            using var stream = zip.CreateEntry(top + entry.Name, level).Open();
            data.CopyTo(stream);
        }
    }

    private static void WriteTar(Stream output, string top, List<Entry> entries, CompressionLevel level)
    {
        using var gzip = new GZipStream(output, level);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            AddFolders(tar, folders, top + entry.Name);
            using var data = entry.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, top + entry.Name)
            {
                Mode = entry.Executable ? FileModes.Executable : FileModes.Plain,
                ModificationTime = entry.Modified,
                DataStream = data,
            });
        }
    }

    private sealed record Entry(string Name, Func<Stream> Open, bool Executable, DateTimeOffset Modified);

    // The build in the platform's program folder; on macOS also the bundle's own files and the licences beside the bundle.
    private static IEnumerable<Entry> Entries(string published, string version, PlatformFiles platform)
    {
        foreach (var full in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(published, full).Replace('\\', '/');
            var modified = File.GetLastWriteTimeUtc(full);
            yield return new Entry(platform.ProgramFolder + relative, () => File.OpenRead(full), FileModes.IsProgram(relative), modified);
            if (platform.ProgramFolder.Length > 0 && (relative == Licences.NoticesFile || relative.StartsWith(Licences.TextsFolder + "/", StringComparison.Ordinal)))
                yield return new Entry(relative, () => File.OpenRead(full), false, modified);
        }
        if (platform.ProgramFolder == MacAppBundle.ProgramFolder)
        {
            foreach (var (path, data) in MacAppBundle.Files(version))
                yield return new Entry(path, () => new MemoryStream(data), false, DateTimeOffset.UtcNow);
        }
    }

    // Folders get entries of their own, so the archive unpacks with readable folders whatever the umask.
    private static void AddFolders(TarWriter tar, HashSet<string> written, string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash <= 0)
            return;
        var folder = path[..slash];
        if (!written.Add(folder))
            return;
        AddFolders(tar, written, folder);
        tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = FileModes.Executable });
    }
}
