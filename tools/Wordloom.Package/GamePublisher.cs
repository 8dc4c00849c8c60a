namespace Wordloom.Package;

/// <summary>
/// Publishes the game self-contained for one platform, precompiled as players get it. Each platform builds
/// in intermediate folders of its own, so several can be published at once without touching the source
/// tree's bin and obj folders.
/// </summary>
internal static class GamePublisher
{
    /// <summary>The version the game project carries (its csproj Version): what --version prints and the packages are named for.</summary>
    public static string ReadVersion(RepoLayout repo)
    {
        var version = ProcessRunner.Check("dotnet", ["msbuild", repo.GameProject, "-getProperty:Version", "-nologo"]).Trim();
        if (!IsPlainVersion(version))
            throw new PackagingException($"The game project's Version \"{version}\" is not a plain version number");
        return version;
    }

    /// <summary>Digits and letters in dotted parts with an optional pre-release after a dash ("1.2.0", "1.2.0-beta1"): safe in file names and for every package format.</summary>
    public static bool IsPlainVersion(string version) =>
        version.Length > 0 && char.IsAsciiDigit(version[0]) && version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-');

    /// <summary>Publishes for <paramref name="runtime"/> into <paramref name="folder"/> and returns the folder.</summary>
    /// <param name="perAssembly">Precompile each assembly alone instead of the game and the runtime as one image: the same
    /// code, several times quicker to make (quick test packages), a little slower to start.</param>
    public static string Publish(RepoLayout repo, string runtime, string version, string folder, string workFolder, bool perAssembly = false)
    {
        var artifacts = Path.Combine(workFolder, "artifacts", runtime);
        ProcessRunner.Check("dotnet",
        [
            "publish", repo.GameProject, "-c", "Release", "-r", runtime, "--self-contained",
            "-o", folder, "--artifacts-path", artifacts, "-p:Version=" + version, "--nologo",
            .. perAssembly ? ["-p:PublishReadyToRunComposite=false"] : (string[])[],
        ]);
        var program = Path.Combine(folder, PlatformFiles.For(runtime).Program);
        if (!File.Exists(program))
            throw new PackagingException($"Publishing for {runtime} left no {Path.GetFileName(program)} in {folder}");
        return folder;
    }
}
