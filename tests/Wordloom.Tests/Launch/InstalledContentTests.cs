/*
 * Checks what InstalledContent.Problem reports when part of a content folder is gone. The
 * constructor copies five shipped files into a temporary folder of its own and points the static
 * Resources.ContentRoot there; each case then takes one piece away and asks for the problem.
 * Dispose restores the old root and deletes the copy.
 */
using Wordloom.Engine.Content;
using Wordloom.Launch;

namespace Wordloom.Tests.Launch;

public sealed class InstalledContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string previousRoot = Resources.ContentRoot;
    private readonly string root = Path.Combine(Path.GetTempPath(), "wordloom-installed-" + Guid.NewGuid().ToString("N")[..8]);

    public InstalledContentTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in new[] { "fonts/Fredoka-Bold.ttf", "fonts/Vazirmatn-Bold.ttf", "LanguageData/english.json", "LanguageData/Arabic.json", "GroupData/Group_1.json" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.Copy(Path.Combine(shipped, file), Path.Combine(root, file));
        }
        Resources.ContentRoot = root;
    }

    public void Dispose()
    {
        Resources.ContentRoot = previousRoot;
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "the content folder")]
    [InlineData("fonts/Vazirmatn-Bold.ttf", "the font")]
    [InlineData("LanguageData/Arabic.json", "the interface texts \"LanguageData/Arabic\"")]
    [InlineData("GroupData/Group_1.json", "the level catalogue")]
    public void What_every_screen_needs_is_checked_before_the_game_opens(string? removed, string? told)
    {
        if (removed == "")
            Directory.Delete(root, recursive: true);
        else if (removed != null)
            File.Delete(Path.Combine(root, removed));

        var problem = InstalledContent.Problem(root);

        if (told == null)
            Assert.Null(problem);
        else
            Assert.StartsWith(told, problem, StringComparison.Ordinal);
        // Directory.Delete throws when the folder does not exist, so the case that removed it
        // makes an empty one for Dispose to delete.
        if (removed == "")
            Directory.CreateDirectory(root);
    }
}
