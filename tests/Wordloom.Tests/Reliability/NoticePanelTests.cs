/*
 * Drives the notice panel in a running headless game: a notice queued before start, a board
 * missing from the content, the Arabic labels, and several notices at once. The tests work on a
 * private copy of the content, so deleting a board there before the level scene loads is enough to
 * raise the trouble. Panel, scene, preferences and store are reached through static members, which
 * the fixture sets up and Dispose clears. Frames are stepped by hand, so a scene change is seen
 * only after enough of them have run.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Scenes;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.Screens;

namespace Wordloom.Tests.Reliability;

public sealed class NoticePanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the content copy exists before the game
    /// fixture is built, and Dispose takes the two down in reverse.
    /// </summary>
    private readonly ContentCopy content = new();
    private readonly HomeFixture game = new();

    public void Dispose()
    {
        // The queue of start-up notices is static. A notice left by a test that failed before
        // loading a scene would otherwise show up in the next test.
        StartupNotices.TakeAll();
        game.Dispose();
        content.Dispose();
    }

    private static NoticePanel Panel => NoticePanel.Instance!;

    private static Node PlayButton => SceneManager.ActiveScene!.Find("Canvas/PlayButton")!;

    /// <summary>
    /// The cast holds only while the game runs on the in-memory store; with another store it throws
    /// before anything is compared.
    /// </summary>
    private static MemoryKeyValueStore Store => (MemoryKeyValueStore)PersistentStore.Current;

    [Fact]
    public void A_start_up_notice_covers_the_first_screen_until_it_is_closed()
    {
        // The notice has to be queued before the home scene loads, because the panel is expected
        // to be up as soon as Load returns.
        StartupNotices.Add(new Notice("About your profile", "Your profile could not be read; the old file was kept as /x/profile.db.damaged-1."));
        game.Load(GameScenes.Home);

        Assert.True(Panel.IsShown);
        Assert.Equal("Your profile could not be read; the old file was kept as /x/profile.db.damaged-1.", Panel.bodyText!.Text);
        Assert.True(Panel.card!.ActiveInHierarchy);

        // The card holds back taps meant for the screen below, and the back key closes it instead of
        // quitting from the home screen.
        game.Host.Click(PlayButton);
        // A scene change needs frames to happen. A full second of them shows that the tap was
        // swallowed and is not merely pending.
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        Assert.Equal(GameScenes.Home, HomeFixture.SceneIndex);
        game.PressBack();
        Assert.False(Panel.IsShown);
        Assert.False(Application.QuitRequested);

        // The same button works once the panel is closed, so the earlier tap failed because of the
        // card and not because the button was dead.
        Assert.Equal(GameScenes.Groups, game.ClickAndChange(PlayButton));
    }

    [Fact]
    public void A_missing_board_is_named_on_screen_with_the_way_back_and_the_profile_is_untouched()
    {
        content.Delete("WSData/english/Level_7");
        game.Load(GameScenes.Levels);
        Prefs.CurrentLevelWS = 7;
        Prefs.CurrentLevel = 4;
        Prefs.CurrentGroup = 2;
        // Taken after the preferences are set and before the level loads, so a write made by the
        // failed load or by the way back shows as a difference.
        var before = ProfileSnapshot.Of(Store);

        game.Host.LoadScene(GameScenes.WordSearch);
        game.Settle();

        Assert.True(Panel.IsShown);
        Assert.Equal(NoticePanel.ContentTitle, Panel.titleText!.Text);
        Assert.Contains("WSData/english/Level_7 could not be loaded: it is missing", Panel.bodyText!.Text, StringComparison.Ordinal);
        Assert.Equal(Notice.BackButton, Panel.closeText!.Text);

        // The count is read before the click because the change of scene comes some frames later.
        var loads = SceneManager.LoadCount;
        game.Host.Click(Panel.closeButton!.Node);
        Assert.True(game.Host.StepUntil(() => SceneManager.LoadCount > loads, 200, HomeFixture.Frame));
        game.Settle();
        Assert.Equal(GameScenes.Levels, HomeFixture.SceneIndex);
        Assert.False(Panel.IsShown);
        // Quitting comes before the last snapshot, so that a save made on the way out would be
        // caught too.
        HeadlessHostQuit();
        Assert.Equal(before, ProfileSnapshot.Of(Store));
    }

    [Fact]
    public void In_Arabic_the_notices_are_in_Arabic_on_the_right_to_left_labels()
    {
        game.Host.Store.SetString(PrefsKeys.Language, "Arabic");
        content.Delete("WSData/Arabic/Level_7");
        game.Load(GameScenes.Levels);
        Prefs.CurrentLevelWS = 7;
        var repaired = Wordloom.Launch.ProfileNotices.ForRepairs([new ProfileRepair("Coins", "coins")])!;

        game.Host.LoadScene(GameScenes.WordSearch);
        game.Settle();

        Assert.True(Panel.IsShown);
        Assert.Equal(NoticeTexts.ContentTitle(arabic: true), Panel.titleTxt!.Text);
        Assert.StartsWith("تعذر تحميل WSData/Arabic/Level_7", Panel.bodyTxt!.Text, StringComparison.Ordinal);
        Assert.Equal("رجوع", Panel.closeTxt!.Text);
        // Title, body and button have two labels each, one per writing direction. The unused body
        // label must be inactive, or both texts would be drawn.
        Assert.True(Panel.bodyTxt.Node.ActiveSelf);
        Assert.False(Panel.bodyText!.Node.ActiveSelf);
        Assert.Contains("coins", repaired.Text, StringComparison.Ordinal);
        // The repair text holds the Latin word "coins" as well, so IsArabic must accept mixed
        // text.
        Assert.True(NoticeTexts.IsArabic(repaired.Title + repaired.Text));
    }

    [Fact]
    public void A_second_trouble_waits_behind_the_first_and_the_same_one_is_said_once()
    {
        game.Load(GameScenes.Home);
        Panel.Show(new Notice("One", "first"));
        Panel.Show(new Notice("One", "first"));
        Panel.Show(new Notice("Two", "second"));

        // Waiting leaves out the notice on screen: of three calls, the first is showing, its
        // repeat is dropped and only "Two" is queued.
        Assert.Equal(1, Panel.Waiting);
        game.Host.Click(Panel.closeButton!.Node);
        Assert.Equal("second", Panel.bodyText!.Text);
        game.Host.Click(Panel.closeButton!.Node);
        Assert.False(Panel.IsShown);
    }

    // The level's own quit handling saves only while a board is in play; with none nothing is written.
    private static void HeadlessHostQuit() => Engine.Hosts.HeadlessHost.Quit();
}
