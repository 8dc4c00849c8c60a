using System.Globalization;
using Wordloom.Package;

namespace Wordloom.Tests.Packaging;

/// <summary>
/// The packages as the packaging command makes them (with quick compression), built once for the packaging
/// tests: the four portable archives and, where the install test runs, the .deb and the .deb of a later version
/// to upgrade to. Every build is published at once; together they take about half a minute.
/// </summary>
public sealed class BuiltPackages : IDisposable
{
    private readonly TempFolder folder = new("wordloom-packages-test-");

    public BuiltPackages()
    {
        Repo = RepoLayout.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("The tests do not run inside the source tree.");
        Version = GamePublisher.ReadVersion(Repo);
        UpgradeVersion = Later(Version);
        var debs = PackageMachine.CanInstall(out _);
        var current = Task.Run(() => Packager.Run(Repo, new PackagingOptions { Deb = debs, Fast = true, OutFolder = Path.Combine(Folder, "current") }, TextWriter.Null));
        var later = debs
            ? Task.Run(() => Packager.Run(Repo, new PackagingOptions { Archives = false, Fast = true, Version = UpgradeVersion, OutFolder = Path.Combine(Folder, "later") }, TextWriter.Null))
            : Task.FromResult<IReadOnlyList<string>>([]);
        Task.WaitAll(current, later);
    }

    internal RepoLayout Repo { get; }

    public string Folder => folder.Path;

    /// <summary>The game project's version, which the packages carry.</summary>
    public string Version { get; }

    public string UpgradeVersion { get; }

    public string Archive(string runtime) => Path.Combine(Folder, "current", PortableArchive.FileName(Version, runtime));

    public string Deb => Path.Combine(Folder, "current", DebianPackage.FileName(Version));

    public string UpgradeDeb => Path.Combine(Folder, "later", DebianPackage.FileName(UpgradeVersion));

    public void Dispose() => folder.Dispose();

    // 0.1.0 is followed by 0.1.1.
    private static string Later(string version)
    {
        var parts = version.Split('-')[0].Split('.');
        parts[^1] = (int.Parse(parts[^1], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture);
        return string.Join('.', parts);
    }
}
