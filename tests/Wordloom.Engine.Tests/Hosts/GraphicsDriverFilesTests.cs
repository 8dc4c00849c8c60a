/*
 * Checks how the graphics driver libraries of one run are picked from its memory mappings, kept in
 * a list and filtered again before the next start loads them. FromMappings and SystemLibraryFolder
 * are tested on fixed text and Trusted on an invented file system. Remember and Load work on real
 * files in two temporary folders, one playing the system library folder and one the user's cache.
 * The cache folder is reached through XDG_CACHE_HOME, which stays redirected for the length of
 * each test.
 */
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.Platform;
using Wordloom.Support.Files;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class GraphicsDriverFilesTests : IDisposable
{
    private const string App = "Wordloom";
    private const string Lib = "/usr/lib/x86_64-linux-gnu";
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    /// <summary>
    /// Folders need the execute bits as well, since without them a path through the folder cannot
    /// be followed.
    /// </summary>
    private const UnixFileMode SharedFolder = Shared | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// swrast_dri.so is mapped twice to test that repeats collapse, and it precedes the vendor
    /// library so that the expected order cannot come from the mappings alone. The libc row names
    /// the system folder, and the row marked deleted must be left out.
    /// </summary>
    private static readonly string[] Mappings =
    [
        "55d1c0a00000-55d1c0b00000 r-xp 00000000 08:01 131 /opt/wordloom/Wordloom",
        "7f0000000000-7f0000100000 rw-p 00000000 00:00 0 ",
        $"7f0000100000-7f0000200000 r-xp 00000000 08:01 200 {Lib}/libc.so.6",
        $"7f0000200000-7f0000300000 r-xp 00000000 08:01 201 {Lib}/libGLX.so.0.0.0",
        $"7f0000300000-7f0000400000 r-xp 00000000 08:01 202 {Lib}/dri/swrast_dri.so",
        $"7f0000400000-7f0000500000 r--p 00100000 08:01 202 {Lib}/dri/swrast_dri.so",
        $"7f0000500000-7f0000600000 r-xp 00000000 08:01 203 {Lib}/libGLX_mesa.so.0.0.0",
        $"7f0000600000-7f0000700000 r-xp 00000000 08:01 204 {Lib}/libgallium-24.2.so",
        $"7f0000700000-7f0000800000 r-xp 00000000 08:01 205 {Lib}/dri/iris_dri.so (deleted)",
        "7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0 [stack]",
    ];

    private readonly TempFolder system = new();
    private readonly TempFolder cache = new();
    private readonly EnvironmentVariableScope cacheScope;

    public GraphicsDriverFilesTests() => cacheScope = new EnvironmentVariableScope("XDG_CACHE_HOME", cache.Path);

    public void Dispose()
    {
        cacheScope.Dispose();
        cache.Dispose();
        system.Dispose();
    }

    // A file of the stand-in system library folder, which only its owner may change, as its folders.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string SystemFile(string relative)
    {
        var path = Path.Combine(system.Path, relative);
        // Walks from the file's own folder up to the system folder and stops once the parent's
        // path is shorter. For dri/swrast_dri.so that covers dri and then the root, so both get
        // the mode set explicitly instead of whatever the process would give them by default.
        for (var folder = Path.GetDirectoryName(path)!; folder.Length >= system.Path.Length; folder = Path.GetDirectoryName(folder)!)
        {
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, SharedFolder);
        }
        File.WriteAllBytes(path, [0x7F, (byte)'E', (byte)'L', (byte)'F']);
        File.SetUnixFileMode(path, Shared);
        return path;
    }

    [Fact]
    public void The_vendor_library_comes_first_then_the_driver_each_file_once_and_the_system_folder_is_libcs()
    {
        Assert.Equal(
            [$"{Lib}/libGLX_mesa.so.0.0.0", $"{Lib}/dri/swrast_dri.so", $"{Lib}/libgallium-24.2.so"],
            GraphicsDriverFiles.FromMappings(Mappings));
        Assert.Equal(Lib, GraphicsDriverFiles.SystemLibraryFolder(Mappings));
        // Without a libc row there is nothing to derive the folder from, so the answer is null.
        Assert.Null(GraphicsDriverFiles.SystemLibraryFolder(["7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0 [stack]"]));
    }

    /// <summary>
    /// The refused paths include a sibling folder that merely shares the prefix, and one whose four
    /// ".." steps lead from dri up to the root and so to /tmp. The last three rows open the file
    /// itself, its folder and the system folder to other writers in turn; any one of them is enough
    /// for refusal.
    /// </summary>
    [Theory]
    [InlineData($"{Lib}/dri/swrast_dri.so", null, true)]
    [InlineData($"{Lib}/libGLX_mesa.so.0", null, true)]
    [InlineData("/home/player/lib/swrast_dri.so", null, false)]
    [InlineData($"{Lib}-evil/swrast_dri.so", null, false)]
    [InlineData($"{Lib}/dri/../../../../tmp/swrast_dri.so", null, false)]
    [InlineData("dri/swrast_dri.so", null, false)]
    [InlineData($"{Lib}/dri/\0_dri.so", null, false)]
    [InlineData($"{Lib}/dri/missing_dri.so", null, false)]
    [InlineData($"{Lib}/dri/swrast_dri.so", $"{Lib}/dri/swrast_dri.so", false)]
    [InlineData($"{Lib}/dri/swrast_dri.so", $"{Lib}/dri", false)]
    [InlineData($"{Lib}/dri/swrast_dri.so", Lib, false)]
    public void Only_files_of_the_system_library_folder_that_only_their_owner_can_change_are_loaded(
        string listed, string? writableByOthers, bool trusted)
    {
        // Plays the file system: null means the file does not exist, and write access for group
        // and others is added to the one path named by the test case.
        UnixFileMode? ModeOf(string path, bool folder)
        {
            if (!folder && path.Contains("missing", StringComparison.Ordinal))
                return null;
            var mode = folder ? SharedFolder : Shared;
            return path == writableByOthers ? mode | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite : mode;
        }

        var result = GraphicsDriverFiles.Trusted([listed], Lib, ModeOf);
        Assert.Equal(trusted ? [listed] : [], result);
        // With no known system folder even a file that passed above is refused.
        Assert.Empty(GraphicsDriverFiles.Trusted([listed], null, ModeOf));
    }

    [Fact]
    public void The_list_kept_by_one_start_is_what_the_next_loads_and_a_planted_or_damaged_list_loads_nothing_else()
    {
        // SystemFile sets Unix file modes, which Windows does not support.
        if (OperatingSystem.IsWindows())
            return;
        var driver = SystemFile(Path.Combine("dri", "swrast_dri.so"));
        var vendor = SystemFile("libGLX_mesa.so.0");

        Assert.Empty(GraphicsDriverFiles.Load(App, system.Path));
        GraphicsDriverFiles.Remember(App, [vendor, driver]);
        Assert.Equal([vendor, driver], GraphicsDriverFiles.Load(App, system.Path));

        // The list still names the driver, so its absence from the result shows that permissions
        // are checked at load time, not just when the list is kept.
        File.SetUnixFileMode(driver, Shared | UnixFileMode.OtherWrite);
        Assert.Equal([vendor], GraphicsDriverFiles.Load(App, system.Path));

        // The planted path lies outside the system folder and the next line holds NUL characters;
        // both are skipped without losing the valid entry after them.
        File.WriteAllText(GraphicsDriverFiles.ListPath(App), "/tmp/evil.so\n\0\0garbage\n" + vendor + "\n");
        Assert.Equal([vendor], GraphicsDriverFiles.Load(App, system.Path));
    }

    [Fact]
    public void A_list_kept_under_another_driver_choice_loads_nothing_and_the_list_of_that_choice_is_kept_anew()
    {
        if (OperatingSystem.IsWindows())
            return;
        var mesa = SystemFile("libGLX_mesa.so.0");
        var nvidia = SystemFile("libGLX_nvidia.so.0");

        using (new EnvironmentVariableScope("__GLX_VENDOR_LIBRARY_NAME", null))
            GraphicsDriverFiles.Remember(App, [mesa]);
        using (new EnvironmentVariableScope("__GLX_VENDOR_LIBRARY_NAME", "nvidia"))
        {
            Assert.Empty(GraphicsDriverFiles.Load(App, system.Path));
            // This replaces the list kept for the first choice, which is why switching back at the
            // end finds nothing to load.
            GraphicsDriverFiles.Remember(App, [nvidia]);
            Assert.Equal([nvidia], GraphicsDriverFiles.Load(App, system.Path));
            Assert.Contains("env __GLX_VENDOR_LIBRARY_NAME=nvidia", File.ReadAllLines(GraphicsDriverFiles.ListPath(App)));
        }
        using (new EnvironmentVariableScope("__GLX_VENDOR_LIBRARY_NAME", null))
            Assert.Empty(GraphicsDriverFiles.Load(App, system.Path));
    }
}
