using Wordloom.ContentGen.Sources;
using Wordloom.ContentGen.Validation;

namespace Wordloom.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_shipped_asset_loads_and_keeps_the_content_rules()
    {
        var cache = new SourceCache(ContentFolders.SourceCache);
        // The word-list rules (attested Arabic, nothing offensive, theme words on theme) need the
        // fetched sources; CI fetches them, so there they must run.
        var complete = cache.IsComplete(out var missing);
        Assert.False(!complete && Environment.GetEnvironmentVariable("CI") == "true",
            $"the content tool's source cache lacks {missing}: .ci/run fetches it with fetch-sources.sh");

        var report = new ContentValidator(ContentFolders.Shipped, complete ? new SourceChecks(cache) : null).Run();

        Assert.True(report.Passed, "content problems:\n" + string.Join("\n", report.Problems));
        // 420 catalogues, 2 localisation assets, 2 blocklists, 2,100 levels of each mode in each language,
        // and in each language 366 daily puzzles and the word meanings.
        Assert.Equal(420 + 2 + 2 + (2 * 2 * 2100) + (2 * (366 + 1)), report.AssetsChecked);
    }
}
