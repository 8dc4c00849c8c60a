using System.Formats.Tar;
using System.IO.Compression;

namespace Wordloom.Package;

/// <summary>
/// A portable archive of one platform's build: one folder, Wordloom-VERSION-PLATFORM, holding the program,
/// its runtime and native libraries, content/ and the licences. A zip for Windows; a gzipped tar elsewhere,
/// which keeps the program's execute bit.
/// </summary>
internal static class PortableArchive
{
    public static string FolderName(string version, string runtime) => $"Wordloom-{version}-{runtime}";

    public static string FileName(string version, string runtime) =>
        FolderName(version, runtime) + (PlatformFiles.For(runtime).ZipArchive ? ".zip" : ".tar.gz");

    /// <summary>Packs the build in <paramref name="published"/>; returns the archive's path.</summary>
    public static string Build(string published, string version, string runtime, string outFolder, bool fast)
    {
        Directory.CreateDirectory(outFolder);
        var archive = Path.Combine(outFolder, FileName(version, runtime));
        var top = FolderName(version, runtime);
        var level = fast ? CompressionLevel.Fastest : CompressionLevel.SmallestSize;
        var files = Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories)
            .Select(f => (Full: f, Relative: Path.GetRelativePath(published, f).Replace('\\', '/')))
            .OrderBy(f => f.Relative, StringComparer.Ordinal)
            .ToList();
        using var output = File.Create(archive);
        if (PlatformFiles.For(runtime).ZipArchive)
        {
            using var zip = new ZipArchive(output, ZipArchiveMode.Create);
            foreach (var (full, relative) in files)
                zip.CreateEntryFromFile(full, top + "/" + relative, level);
            return archive;
        }
        using var gzip = new GZipStream(output, level);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (full, relative) in files)
        {
            AddFolders(tar, folders, top + "/" + relative);
            var entry = new PaxTarEntry(TarEntryType.RegularFile, top + "/" + relative)
            {
                Mode = FileModes.IsProgram(relative) ? FileModes.Executable : FileModes.Plain,
                ModificationTime = File.GetLastWriteTimeUtc(full),
            };
            using var data = File.OpenRead(full);
            entry.DataStream = data;
            tar.WriteEntry(entry);
        }
        return archive;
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
