/*
 * Creates one real path of each kind in a temporary folder and checks what FileKinds.Of calls it.
 */
using System.Diagnostics;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class FileKindsTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Every_kind_of_path_is_told_apart_without_following_a_link()
    {
        // mkfifo and /dev/null belong to Unix, so on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        var file = folder.File("profile.db");
        File.WriteAllText(file, "x");
        var link = folder.File("link");
        File.CreateSymbolicLink(link, file);
        var pipe = folder.File("pipe");
        using (var mkfifo = Process.Start("mkfifo", pipe))
            mkfifo.WaitForExit();

        Assert.Equal(FileKind.RegularFile, FileKinds.Of(file));
        // The link points to a regular file, so following it would give RegularFile.
        Assert.Equal(FileKind.SymbolicLink, FileKinds.Of(link));
        // A named pipe is never opened here: opening one for reading can block until a writer
        // comes.
        Assert.Equal(FileKind.Special, FileKinds.Of(pipe));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Directory, FileKinds.Of(Path.GetDirectoryName(file)!));
        Assert.Equal(FileKind.Absent, FileKinds.Of(folder.File("none")));
    }

    public void Dispose() => folder.Dispose();
}
