using System.Runtime.InteropServices;

namespace Wordloom.Engine.Platform;

/// <summary>
/// Tells a regular file from a link, a device or a named pipe before the game opens a path it was
/// given: the base library reads all of those as "normal" files, and opening a pipe blocks for ever.
/// </summary>
public static partial class FileKinds
{
    // The file-type bits of a mode as the runtime's own native layer reports them on every Unix.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;

    /// <summary>What <paramref name="path"/> names; a link at its end is reported as a link.</summary>
    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return OperatingSystem.IsWindows() ? OfOnWindows(path) : OfOnUnix(path);
    }

    private static FileKind OfOnWindows(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return System.IO.Directory.Exists(path) ? FileKind.Directory : FileKind.Absent;
        if (info.LinkTarget != null)
            return FileKind.SymbolicLink;
        return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.RegularFile;
    }

    private static FileKind OfOnUnix(string path)
    {
        // lstat through the runtime's own native library, which ships with every .NET on Unix and
        // reports the mode in one layout on every system, so no libc structure is spelled out here.
        NativeFileStatus status;
        try
        {
            if (LStat(path, out status) != 0)
                return File.Exists(path) || System.IO.Directory.Exists(path) ? FileKind.Special : FileKind.Absent;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without that library: what the base library can tell, links and folders.
            return OfOnWindows(path);
        }
        return (status.Mode & TypeMask) switch
        {
            RegularType => FileKind.RegularFile,
            DirectoryType => FileKind.Directory,
            LinkType => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LStat(string path, out NativeFileStatus status);

    // Only the first fields are read; the size leaves room for every field the runtime may add.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct NativeFileStatus
    {
        public int Flags;
        public int Mode;
    }
}
