using System.Globalization;
using Wordloom.ContentGen.Daily;
using Wordloom.ContentGen.Generation;
using Wordloom.ContentGen.Meanings;
using Wordloom.ContentGen.Sources;

namespace Wordloom.ContentGen.Cli;

/// <summary>
/// The commands that add assets to the content already there (the meanings, the daily pool), so they
/// can follow any catalogue without regenerating it.
/// </summary>
internal static class ExtraAssetCommands
{
    /// <returns>An exit code when the command cannot run; null when it wrote its assets and the content should be validated.</returns>
    public static int? Run(string command, SourceCache cache, string content, Dictionary<string, string> options, TextWriter output)
    {
        switch (command)
        {
            case "meanings":
                if (!MeaningSources.IsComplete(cache, out var missing))
                {
                    output.WriteLine($"{cache.Root}: the source cache lacks {missing}; run fetch-sources.sh");
                    return 1;
                }
                MeaningsBuilder.Run(cache, content, output);
                return null;
            default:
                if (!cache.IsComplete(out var lacking))
                {
                    output.WriteLine($"{cache.Root}: the source cache lacks {lacking}; run fetch-sources.sh");
                    return 1;
                }
                var seed = int.Parse(options.GetValueOrDefault("seed") ?? GeneratorOptions.DefaultSeed.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
                DailyPoolBuilder.Run(cache, content, seed, output);
                return null;
        }
    }
}
