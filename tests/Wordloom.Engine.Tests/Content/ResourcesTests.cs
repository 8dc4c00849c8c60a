using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string root;

    public ResourcesTests()
    {
        Log.Reset();
        root = Path.Combine(folder.Path, "content");
        Directory.CreateDirectory(Path.Combine(root, "Data", "العربية"));
        File.WriteAllText(Path.Combine(root, "Data", "العربية", "Level_1.json"), """{ "word": "كتب" }""");
        File.WriteAllText(Path.Combine(root, "good.json"), """{ "word": "cat" }""");
        File.WriteAllText(Path.Combine(folder.Path, "secret.json"), """{ "word": "secret" }""");
        File.WriteAllText(Path.Combine(root, "broken.json"), """{ "word": """);
    }

    public void Dispose()
    {
        Log.Reset();
        folder.Dispose();
    }

    private sealed class Asset
    {
        public string word = "";
    }

    [Fact]
    public void Assets_load_by_path_under_the_root_in_any_script()
    {
        Assert.Equal("cat", ResourceLoader.Load<Asset>(root, "good")!.word);
        Assert.Equal("كتب", ResourceLoader.Load<Asset>(root, "Data/العربية/Level_1")!.word);
        Assert.Null(ResourceLoader.Load<Asset>(root, "Data/missing"));
        Assert.Empty(Log.Recent);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("Data\\..\\..\\secret")]
    [InlineData("good.json")]
    [InlineData("Data//Level_1")]
    [InlineData("go od")]
    [InlineData("c:secret")]
    [InlineData("CON")]
    [InlineData("")]
    [InlineData("good\n")]
    public void Paths_that_could_leave_the_root_load_nothing_and_say_so(string path)
    {
        Assert.Null(ResourceLoader.Load<Asset>(root, path));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Content error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Invalid_json_is_a_content_error_naming_the_asset()
    {
        Assert.Null(ResourceLoader.Load<Asset>(root, "broken"));
        Assert.Contains(Log.Recent, e => e.Message.StartsWith("Content error: broken:", StringComparison.Ordinal));
    }

    // Preparing reads ahead on a worker and must stay silent: the real load reports what is wrong, once.
    [Theory]
    [InlineData("good")]
    [InlineData("broken")]
    [InlineData("Data/missing")]
    [InlineData("../secret")]
    public void Preparing_an_asset_logs_nothing_and_leaves_the_real_load_unchanged(string path)
    {
        ResourceLoader.Prepare<Asset>(root, path);
        Assert.Empty(Log.Recent);
        Assert.Equal(path == "good" ? "cat" : null, ResourceLoader.Load<Asset>(root, path)?.word);
    }
}
