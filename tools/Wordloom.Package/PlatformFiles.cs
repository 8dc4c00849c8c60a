using System.Runtime.InteropServices;

namespace Wordloom.Package;

/// <summary>
/// What a published build holds for one platform: the program's file name, the native libraries it cannot
/// start without, and the folder of the archive the build goes in (the bundle's on macOS).
/// </summary>
internal sealed record PlatformFiles(string Runtime, string Program, IReadOnlyList<string> NativeLibraries, bool ZipArchive, string ProgramFolder = "")
{
    /// <summary>The platforms the packaging command builds portable archives for.</summary>
    public static readonly IReadOnlyList<string> Runtimes = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public static PlatformFiles For(string runtime) => runtime switch
    {
        "linux-x64" => new(runtime, "Wordloom", ["libraylib.so", "libe_sqlite3.so", .. BuiltAsNativeCode(runtime) ? (string[])[] : ["libcoreclr.so"]], ZipArchive: false),
        "win-x64" => new(runtime, "Wordloom.exe", ["raylib.dll", "e_sqlite3.dll", "coreclr.dll"], ZipArchive: true),
        "osx-x64" or "osx-arm64" => new(runtime, "Wordloom", ["libraylib.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib"], ZipArchive: false,
            ProgramFolder: MacAppBundle.ProgramFolder),
        _ => throw new PackagingException($"No package is made for the platform \"{runtime}\"; choose one of {string.Join(", ", Runtimes)}"),
    };

    /// <summary>
    /// Whether this machine builds <paramref name="runtime"/> as native code, with no runtime beside it: the shared
    /// publishing settings (src/Publishing.props) do so for a Linux build made on Linux for the same processor where
    /// clang is installed; other builds are ReadyToRun.
    /// </summary>
    public static bool BuiltAsNativeCode(string runtime) =>
        OperatingSystem.IsLinux() && runtime == "linux-" + (RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "arm64" : "x64")
        && (File.Exists("/usr/bin/clang") || File.Exists("/usr/local/bin/clang"));
}
