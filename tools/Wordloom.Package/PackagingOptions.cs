/*
 * Turns the packaging command's arguments into an immutable record of settings. Parse declares the
 * arguments on an ArgumentReader, whose handlers either swap the record for a changed copy or fill
 * locals. The locals are merged in only after the whole line is read, because what "deb" or
 * "archives" means depends on whether the other was given. RuntimesToPublish then works out the
 * builds needed from the merged result.
 */
using Wordloom.Support.CommandLine;

namespace Wordloom.Package;

/// <summary>What one run of the packaging command makes, and where.</summary>
internal sealed record PackagingOptions
{
    public const string Usage = """
        tools/package.sh [deb] [archives] [options]

          deb                  the .deb for Debian and Ubuntu (linux-x64)
          archives             portable archives for linux-x64, win-x64, osx-x64 and osx-arm64
                               (neither: both)
          --runtime RID        only this platform's archive (repeatable)
          --out DIR            where the packages go (default out/packages)
          --version V          package this version instead of the game project's Version
          --screenshots-url U  the web folder the AppStream screenshots are served from
          --fast               quick compression and per-assembly precompilation, for tests
        """;

    public bool Deb { get; init; } = true;

    public bool Archives { get; init; } = true;

    public IReadOnlyList<string> Runtimes { get; init; } = PlatformFiles.Runtimes;

    /// <summary>
    /// Null unless --out was given; Parse resolves a given folder against the current directory.
    /// </summary>
    public string? OutFolder { get; init; }

    public string? Version { get; init; }

    public string ScreenshotsUrl { get; init; } = DesktopFiles.DefaultScreenshotsUrl;

    public bool Fast { get; init; }

    /// <summary>The platforms to publish: those of the archives asked for, and linux-x64 for the .deb.</summary>
    public IEnumerable<string> RuntimesToPublish =>
        (Archives ? Runtimes : []).Concat(Deb ? ["linux-x64"] : []).Distinct(StringComparer.Ordinal);

    public static PackagingOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new PackagingOptions();
        bool deb = false, archives = false;
        var runtimes = new List<string>();
        // With this set, "--out --fast" is reported as --out missing its value, rather than taking
        // "--fast" as the folder name.
        var reader = new ArgumentReader { ValuesNeverLookLikeOptions = true }
            .Switch("deb", () => deb = true)
            .Switch("archives", () => archives = true)
            .Switch("--fast", () => options = options with { Fast = true })
            .Text("--runtime", runtimes.Add, accept: PlatformFiles.Runtimes.Contains,
                refusal: rid => $"no archive is made for \"{rid}\"; choose one of {string.Join(", ", PlatformFiles.Runtimes)}")
            .Text("--out", folder => options = options with { OutFolder = Path.GetFullPath(folder) })
            .Text("--version", version => options = options with { Version = version }, accept: GamePublisher.IsPlainVersion,
                refusal: version => $"\"{version}\" is not a version such as 1.2.0 or 1.2.0-beta1")
            .Text("--screenshots-url", url => options = options with { ScreenshotsUrl = url.EndsWith('/') ? url : url + "/" });
        if (reader.Read(args) is { } problem)
        {
            // Reason is filled only by a refusal wording, so unknown arguments and missing values
            // get the general message.
            error = problem.Reason ?? $"unknown or incomplete argument \"{problem.Argument}\"";
            return null;
        }
        error = "";
        // Naming neither word selects both, and naming one drops the other: "deb" alone gives Deb
        // = true and Archives = false || !true = false.
        return options with
        {
            Deb = deb || !archives,
            Archives = archives || !deb,
            Runtimes = runtimes.Count > 0 ? runtimes : PlatformFiles.Runtimes,
        };
    }
}
