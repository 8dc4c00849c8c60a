using System.Text.Json;

namespace Wordloom.Package;

/// <summary>
/// Puts the licences of the software a published build carries beside it: our notices, the licence texts
/// they refer to, and the .NET runtime's own licence and notices, taken from the runtime pack it was built with.
/// </summary>
internal static class Licences
{
    public const string NoticesFile = "LICENSES.md";

    public const string TextsFolder = "licences";

    public static void AddTo(string published, RepoLayout repo, string runtime)
    {
        File.Copy(Path.Combine(repo.PackageFiles, NoticesFile), Path.Combine(published, NoticesFile), overwrite: true);
        var texts = Directory.CreateDirectory(Path.Combine(published, TextsFolder)).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(repo.PackageFiles, TextsFolder)))
            File.Copy(file, Path.Combine(texts, Path.GetFileName(file)), overwrite: true);

        var pack = RuntimePack(published, runtime, repo);
        File.Copy(Path.Combine(pack, "LICENSE.TXT"), Path.Combine(texts, "dotnet-LICENSE.txt"), overwrite: true);
        File.Copy(Path.Combine(pack, "THIRD-PARTY-NOTICES.TXT"), Path.Combine(texts, "dotnet-THIRD-PARTY-NOTICES.txt"), overwrite: true);
    }

    // The runtime pack of the version the build includes, in NuGet's package folder. A ReadyToRun build names it in
    // its runtime settings; a native build has none, and was compiled from the pack of the SDK's own runtime version.
    private static string RuntimePack(string published, string runtime, RepoLayout repo)
    {
        var settings = Path.Combine(published, "Wordloom.runtimeconfig.json");
        string? version;
        if (File.Exists(settings))
        {
            using var config = JsonDocument.Parse(File.ReadAllText(settings));
            version = config.RootElement.GetProperty("runtimeOptions").GetProperty("includedFrameworks")[0].GetProperty("version").GetString();
        }
        else
        {
            version = ProcessRunner.Check("dotnet", ["msbuild", repo.GameProject, "-getProperty:BundledNETCoreAppPackageVersion", "-p:RuntimeIdentifier=" + runtime, "-nologo"]).Trim();
        }
        var packages = ProcessRunner.Check("dotnet", ["nuget", "locals", "global-packages", "--list"]);
        var root = packages[(packages.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
        var pack = Path.Combine(root, "microsoft.netcore.app.runtime." + runtime, version ?? "");
        if (!File.Exists(Path.Combine(pack, "LICENSE.TXT")))
            throw new PackagingException($"The .NET runtime pack the build was made with is not in {pack}; its licence cannot be shipped");
        return pack;
    }
}
