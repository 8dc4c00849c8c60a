using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Wordloom.Bench.Startup;

/// <summary>
/// The build players get: the game published self-contained for this machine, as the README's shipping
/// command makes it (precompiled to native code), and the bare window published the same way. Published
/// from the source tree the benchmarks were built from.
/// </summary>
internal static class ShippedBuild
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Publishes the game into <paramref name="folder"/>; null, with the reason printed, when that cannot be done.</summary>
    public static Game? Publish(string folder) =>
        Publish(folder, Path.Combine("src", "Wordloom", "Wordloom.csproj"), "Wordloom", "published (self-contained, {0})");

    /// <summary>Publishes the bare Raylib-cs window into <paramref name="folder"/> the same way.</summary>
    public static Game? PublishBareWindow(string folder) =>
        Publish(folder, Path.Combine("bench", "Wordloom.BareWindow", "Wordloom.BareWindow.csproj"), "Wordloom.BareWindow", "bare Raylib-cs window (published the same way)");

    /// <summary>
    /// Publishes these benchmarks into <paramref name="folder"/> as the game is published (self-contained,
    /// precompiled), so the game's code they run is the code players get.
    /// </summary>
    public static Game? PublishBenchmarks(string folder) =>
        Publish(folder, Path.Combine("bench", "Wordloom.Bench", "Wordloom.Bench.csproj"), "Wordloom.Bench", "published (self-contained, {0})",
            // Builds for one runtime in a folder of their own, leaving the source tree's bin and obj as they are.
            "--artifacts-path", folder + "-artifacts");

    private static Game? Publish(string folder, string relativeProject, string programName, string display, params string[] extra)
    {
        var project = FindProject(relativeProject);
        if (project == null)
        {
            Console.Error.WriteLine($"startup: no source tree above {AppContext.BaseDirectory}; measuring the build beside the benchmarks only.");
            return null;
        }
        var runtime = RuntimeIdentifier();
        Console.WriteLine($"Publishing {programName} for {runtime} ...");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "publish", project, "-c", "Release", "-r", runtime, "--self-contained", "-o", folder, "--nologo" }.Concat(extra))
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        if (process == null)
            return null;
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine("startup: publishing took too long; measuring the build beside the benchmarks only.");
            return null;
        }
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? programName + ".exe" : programName);
        if (process.ExitCode != 0 || !File.Exists(program))
        {
            Console.Error.WriteLine($"startup: publishing failed (exit code {process.ExitCode}); measuring the build beside the benchmarks only.\n"
                + said.Result + complained.Result);
            return null;
        }
        // The shared publishing settings choose native code where this machine can link it, ReadyToRun elsewhere.
        var code = File.Exists(Path.Combine(folder, "libcoreclr.so")) || File.Exists(Path.Combine(folder, "coreclr.dll")) || File.Exists(Path.Combine(folder, "libcoreclr.dylib"))
            ? "ReadyToRun" : "native code";
        return new Game(program, [], string.Format(CultureInfo.InvariantCulture, display, code));
    }

    /// <summary>The project at <paramref name="relativeProject"/> in the source tree the benchmarks were built in; null when there is none.</summary>
    internal static string? FindProject(string relativeProject)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, relativeProject);
            if (File.Exists(Path.Combine(folder.FullName, "Wordloom.slnx")) && File.Exists(project))
                return project;
        }
        return null;
    }

    private static string RuntimeIdentifier()
    {
        var system = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var architecture = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm64 => "arm64",
            Architecture.X86 => "x86",
            _ => "x64",
        };
        return $"{system}-{architecture}";
    }
}
