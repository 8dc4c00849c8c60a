/*
 * Turns one set of options into finished packages in two stages. Run first publishes each runtime
 * into its own subfolder of a temporary work folder and adds the licences there, recording the
 * folder by runtime name. The .deb and then the archives are built from those recorded folders
 * into the output folder, so no platform is compiled twice.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Wordloom.Support.Files;

namespace Wordloom.Package;

/// <summary>Publishes the game for every platform asked for (at once) and makes the .deb and the portable archives from those builds.</summary>
internal static class Packager
{
    /// <summary>Makes the packages; returns their paths. Progress goes to <paramref name="progress"/>.</summary>
    public static IReadOnlyList<string> Run(RepoLayout repo, PackagingOptions options, TextWriter progress)
    {
        var version = options.Version ?? GamePublisher.ReadVersion(repo);
        var outFolder = options.OutFolder ?? repo.DefaultOutput;
        using var workFolder = new TempFolder("wordloom-package-");
        var work = workFolder.Path;
        var published = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        var runtimes = options.RuntimesToPublish.ToList();
        progress.WriteLine($"Publishing Wordloom {version} for {string.Join(", ", runtimes)} ...");
        // Returns only when each runtime is done, so the lookups below see a complete map. A
        // failure inside the loop surfaces as an AggregateException, not as a bare
        // PackagingException.
        Parallel.ForEach(runtimes, runtime =>
        {
            var folder = Path.Combine(work, "publish", PortableArchive.FolderName(version, runtime));
            GamePublisher.Publish(repo, runtime, version, folder, work, perAssembly: options.Fast);
            Licences.AddTo(folder, repo, runtime);
            published[runtime] = folder;
            progress.WriteLine($"  {runtime} published");
        });

        var made = new List<string>();
        if (options.Deb)
        {
            var inputs = new PackageInputs(version, ReleaseDate(repo), Screenshots(repo), options.ScreenshotsUrl);
            // The indexer throws if linux-x64 was not published, so RuntimesToPublish must include
            // it whenever Deb is set.
            made.Add(DebianPackage.Build(inputs, published["linux-x64"], work, outFolder, options.Fast));
            progress.WriteLine($"  {made[^1]}");
        }
        if (options.Archives)
        {
            var archives = new ConcurrentBag<string>();
            Parallel.ForEach(options.Runtimes, runtime =>
            {
                archives.Add(PortableArchive.Build(published[runtime], version, runtime, outFolder, options.Fast));
                progress.WriteLine($"  {PortableArchive.FileName(version, runtime)}");
            });
            // Archives finish in any order; sorting keeps the returned list stable, after the
            // .deb.
            made.AddRange(archives.Order(StringComparer.Ordinal));
        }
        return made;
    }

    private static List<string> Screenshots(RepoLayout repo) =>
        Directory.Exists(repo.Screenshots)
            ? Directory.GetFiles(repo.Screenshots, "*.png").Order(StringComparer.Ordinal).ToList()
            : [];

    // The date of the last commit, so packaging the same sources twice gives the same metainfo; today outside git.
    private static DateOnly ReleaseDate(RepoLayout repo)
    {
        try
        {
            var (exit, output) = ProcessRunner.Run("git", ["log", "-1", "--format=%cs"], repo.Root);
            // A failing git, or output that is not a date such as 2024-05-01, falls through to
            // today's UTC date.
            if (exit == 0 && DateOnly.TryParseExact(output.Trim(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                return date;
        }
        catch (PackagingException)
        {
        }
        return DateOnly.FromDateTime(DateTime.UtcNow);
    }
}
