/*
 * Turns the command line into one of four commands and returns the process exit code. Run parses
 * the options that follow the command word, settles the content and cache folders, then
 * dispatches. The commands that write assets end in Validate, unless ExtraAssetCommands stops
 * early with its own code, so their exit code reflects the state of the content folder. Code 2
 * means the command line was not understood, 1 that a check or a needed source failed, 0 success.
 */
using System.Globalization;
using Wordloom.ContentGen.Generation;
using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Validation;
using Wordloom.Support.Files;

namespace Wordloom.ContentGen.Cli;

/// <summary>The two commands: <c>generate</c> writes content/ from the source cache, <c>validate</c> checks it.</summary>
internal static class Commands
{
    private const string Usage = """
        usage:
          Wordloom.ContentGen generate [--cache DIR] [--content DIR] [--seed N] [--groups N]
          Wordloom.ContentGen validate [--content DIR] [--cache DIR]
          Wordloom.ContentGen meanings [--content DIR] [--cache DIR]
          Wordloom.ContentGen daily [--content DIR] [--cache DIR] [--seed N]
        generate reads the sources fetched by fetch-sources.sh and rewrites every asset of content/ (fonts aside).
        meanings writes the word meanings of every word the content shows; daily writes the daily puzzle pool.
        validate checks every asset and prints one line per problem; the word-list checks run when the cache is there.
        DIR defaults: --content <repo>/content, --cache <repo>/tools/Wordloom.ContentGen/cache.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // This test must come first, because slicing args[1..] below throws on an empty array.
        if (args.Length == 0)
        {
            errors.WriteLine(Usage);
            return 2;
        }
        // Options are parsed before the command word is looked at, so a bad option is reported
        // even when the command is unknown too.
        if (!Options.TryParse(args[1..], out var options, out var problem))
        {
            errors.WriteLine(problem + "\n" + Usage);
            return 2;
        }
        // The tree the tool is run in, else the one it was built in.
        var repo = RepoRoot.Find(Directory.GetCurrentDirectory()) ?? RepoRoot.OfProgram() ?? Directory.GetCurrentDirectory();
        var content = options.GetValueOrDefault("content") ?? Path.Combine(repo, "content");
        var cache = options.GetValueOrDefault("cache") ?? Path.Combine(repo, "tools", "Wordloom.ContentGen", "cache");
        switch (args[0])
        {
            case "generate":
                var seed = int.Parse(options.GetValueOrDefault("seed") ?? GeneratorOptions.DefaultSeed.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
                var groups = int.Parse(options.GetValueOrDefault("groups") ?? GeneratorOptions.DefaultGroups.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
                ContentGenerator.Run(new GeneratorOptions(cache, content, seed, groups));
                output.WriteLine($"wrote {content}");
                // Sources are required here, so an incomplete cache gives exit code 1 even if the
                // content checks pass.
                return Validate(content, cache, requireSources: true, output);
            // A null result means the assets were written and validation should follow; an exit
            // code is returned as it is.
            case "meanings" or "daily":
                return ExtraAssetCommands.Run(args[0], new SourceCache(cache), content, options, output)
                    ?? Validate(content, cache, requireSources: true, output);
            case "validate":
                // Naming --cache makes the word-list checks mandatory; without it, an incomplete
                // default cache only skips them.
                return Validate(content, cache, requireSources: options.ContainsKey("cache"), output);
            default:
                errors.WriteLine($"unknown command \"{args[0]}\"\n{Usage}");
                return 2;
        }
    }

    private static int Validate(string content, string cacheFolder, bool requireSources, TextWriter output)
    {
        var cache = new SourceCache(cacheFolder);
        // Stays null when the cache is incomplete, which the summary line and the exit code below
        // both depend on.
        SourceChecks? sources = null;
        if (cache.IsComplete(out var missing))
            sources = new SourceChecks(cache);
        else if (requireSources)
            output.WriteLine($"{cacheFolder}: the source cache lacks {missing}; the word-list checks need it");
        else
            output.WriteLine("no source cache: skipping the word-list checks (run fetch-sources.sh to include them)");

        var report = new ContentValidator(content, sources).Run();
        foreach (var problem in report.Problems)
            output.WriteLine(problem);
        output.WriteLine(report.Passed
            ? $"content OK: {report.AssetsChecked} assets checked{(sources == null ? " (without the word lists)" : "")}"
            : $"{report.Problems.Count} problems in {content}");
        // With no problems but no sources, the result is 1 if they were required and 0 if not.
        return report.Passed && (sources != null || !requireSources) ? 0 : 1;
    }
}
