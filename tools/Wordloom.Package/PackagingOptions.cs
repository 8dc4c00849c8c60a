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

    public string? OutFolder { get; init; }

    public string? Version { get; init; }

    public string ScreenshotsUrl { get; init; } = DesktopFiles.DefaultScreenshotsUrl;

    public bool Fast { get; init; }

    /// <summary>The platforms to publish: those of the archives asked for, and linux-x64 for the .deb.</summary>
    public IEnumerable<string> RuntimesToPublish =>
        (Archives ? Runtimes : []).Concat(Deb ? ["linux-x64"] : []).Distinct(StringComparer.Ordinal);

    public static PackagingOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var options = new PackagingOptions();
        bool deb = false, archives = false;
        var runtimes = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }
            switch (args[i])
            {
                case "deb": deb = true; break;
                case "archives": archives = true; break;
                case "--fast": options = options with { Fast = true }; break;
                case "--runtime" when Value() is { } rid:
                    if (!PlatformFiles.Runtimes.Contains(rid))
                    {
                        error = $"no archive is made for \"{rid}\"; choose one of {string.Join(", ", PlatformFiles.Runtimes)}";
                        return null;
                    }
                    runtimes.Add(rid);
                    break;
                case "--out" when Value() is { } folder: options = options with { OutFolder = Path.GetFullPath(folder) }; break;
                case "--version" when Value() is { } version:
                    if (!GamePublisher.IsPlainVersion(version))
                    {
                        error = $"\"{version}\" is not a version such as 1.2.0 or 1.2.0-beta1";
                        return null;
                    }
                    options = options with { Version = version };
                    break;
                case "--screenshots-url" when Value() is { } url: options = options with { ScreenshotsUrl = url.EndsWith('/') ? url : url + "/" }; break;
                default:
                    error = $"unknown or incomplete argument \"{args[i]}\"";
                    return null;
            }
        }
        return options with
        {
            Deb = deb || !archives,
            Archives = archives || !deb,
            Runtimes = runtimes.Count > 0 ? runtimes : PlatformFiles.Runtimes,
        };
    }
}
