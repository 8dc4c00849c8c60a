using Wordloom.ContentGen.Validation;

namespace Wordloom.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void EveryShippedAssetLoadsAndKeepsTheContentRules()
    {
        var report = new ContentValidator(ContentFolders.Shipped).Run();

        Assert.True(report.Passed, "content problems:\n" + string.Join("\n", report.Problems));
        // 10 catalogues, 2 localisation assets and 50 levels of each mode in each language at least.
        Assert.True(report.AssetsChecked >= 10 + 2 + (2 * 2 * 50), $"only {report.AssetsChecked} assets were checked");
    }
}
