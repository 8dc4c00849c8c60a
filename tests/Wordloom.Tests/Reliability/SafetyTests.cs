/*
 * Checks two places where stored or configured text reaches the system: the language tag, which
 * becomes part of a content path, and the link behind the rate buttons, which is handed to another
 * program. Tags are written straight into a store and tried on the three loaders, with a decoy
 * file placed outside the content. For links, StartGame swaps the static opener for one that only
 * records the request, and the tests inspect what would have been started. Dispose puts the real
 * opener back.
 */
using System.Diagnostics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Launch.Script;
using Wordloom.Scenes;
using Wordloom.Screens.Win;
using Wordloom.Services;
using Wordloom.Tests.Screens;

namespace Wordloom.Tests.Reliability;

public sealed class SafetyTests : IDisposable
{
    /// <summary>
    /// Read when the test object is built, before StartGame replaces the static opener, so this is
    /// the value to restore.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> realOpener = Application.UrlOpener;
    private readonly List<ProcessStartInfo> started = [];

    public void Dispose() => Application.UrlOpener = realOpener;

    // The game starts fresh, with links opening for real; the opener is replaced after that start.
    private HomeFixture StartGame()
    {
        var game = new HomeFixture();
        Application.UrlOpener = start =>
        {
            started.Add(start);
            // Returning true reports a successful opening, so the game carries on as if a browser
            // had started.
            return true;
        };
        return game;
    }

    public static TheoryData<string> OddTags() =>
    [
        "..", "../outside", "/etc", "C:\\outside", "english/../../outside", "english\\..\\..", "eng lish",
        "english\u0000", "english\n", "%2e%2e", "~", "english.json", "",
    ];

    [Theory]
    [MemberData(nameof(OddTags))]
    public void A_language_tag_from_the_profile_never_leads_a_loader_out_of_the_content(string tag)
    {
        using var content = new ContentCopy();
        // A decoy beside the content root, where a tag that climbs out would find it.
        var outside = Path.Combine(Path.GetDirectoryName(content.Root)!, "outside");
        Directory.CreateDirectory(outside);
        // The decoy is a real board. A loader that reached it would return data, and the null
        // checks below would fail.
        File.WriteAllText(Path.Combine(outside, "Level_1.json"), content.Read("Data/english/Level_1"));
        try
        {
            var store = new MemoryKeyValueStore();
            PersistentStore.Current = store;
            store.SetString(PrefsKeys.Language, tag);
            // Emptied here so that the three errors counted below come from the three loader
            // calls, one each.
            Log.Reset();

            // The first two loaders take the tag from the store, the third as an argument, so both
            // ways in are covered.
            Assert.Null(Utils.LoadWLData(1));
            Assert.Null(Utils.LoadWSData(1));
            Assert.Null(Utils.LoadLanguageElements(tag));
            Assert.Equal(3, Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Content error", StringComparison.Ordinal)));
            // One of the tags ends in a line break. Copied raw into a message it would split the
            // log entry in two.
            Assert.All(Log.Recent, e => Assert.DoesNotContain('\n', e.Message));

            // And at the next start the tag is put right.
            ProfileSanitiser.Run(store, 10);
            if (tag.Length > 0)
                Assert.Equal("english", store.GetString(PrefsKeys.Language));
        }
        finally
        {
            // In a finally block, so a failed assertion does not leave the decoy behind.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void The_home_screens_rate_button_opens_the_store_page_without_a_shell()
    {
        using var game = StartGame();
        game.Load(GameScenes.Home);

        game.Click(SceneManager.ActiveScene!.Find("Canvas/RateButton")!);

        var start = Assert.Single(started);
        // Without a shell the address is passed as a plain argument, and characters with a meaning
        // to a shell are not interpreted.
        Assert.False(start.UseShellExecute);
        Assert.Equal([SharedServices.AppUrl], start.ArgumentList.Where(a => a.StartsWith("http", StringComparison.Ordinal)));
        Assert.StartsWith("https://", SharedServices.AppUrl, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/a b")]
    [InlineData("--help")]
    public void A_configured_link_that_is_not_a_web_address_is_never_opened(string link)
    {
        using var game = StartGame();
        game.Load(GameScenes.Home);
        // Set on the live Manager after the scene has loaded, so the click finds this link and not
        // the usual one.
        Manager.Instance!.appUrl = link;

        game.Click(SceneManager.ActiveScene!.Find("Canvas/RateButton")!);

        Assert.Empty(started);
        // An empty list would also result from a click that missed the button. The warning shows
        // that the link got as far as OpenUrl and was turned down there.
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("OpenUrl refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_win_dialogs_rate_button_opens_the_store_page_without_a_shell()
    {
        using var game = StartGame();
        // The level is chosen after the fresh start and before the scene loads. It must then be
        // solved, since the button sought sits in the win dialog.
        Prefs.CurrentLevelWS = 1;
        Prefs.CurrentLevel = 2;
        game.Load(GameScenes.WordSearch);
        Assert.True(LevelSolver.Solve(game.Host));

        game.Click(FindNamed(WinDialog.Instance!.Node, "Rate")!);

        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        Assert.Contains(SharedServices.AppUrl, start.ArgumentList);
    }

    /// <summary>
    /// Searches depth first, the node itself before its children, and returns the first match or
    /// null. The query is lazy, so later branches are not visited once one is found.
    /// </summary>
    private static Node? FindNamed(Node root, string name) =>
        root.Name == name ? root : root.Children.Select(c => FindNamed(c, name)).FirstOrDefault(n => n != null);
}
