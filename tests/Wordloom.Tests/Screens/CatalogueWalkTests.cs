using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.Screens;

/// <summary>Next, Continue and the level screen reach the last level of a catalogue of any size (here 12 groups).</summary>
public sealed class CatalogueWalkTests : IDisposable
{
    private const int Groups = 12;

    private readonly WordLinkLevel level = new();

    public CatalogueWalkTests()
    {
        level.WriteCatalogue(Groups);
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
    }

    public void Dispose() => level.Dispose();

    private void AwaitScene(int scene) =>
        Assert.True(level.Host.StepUntil(() => SceneManager.ActiveScene!.Index == scene, 200, Frame), $"scene {scene} did not come");

    [Theory]
    [InlineData(true, 50, GameScenes.WordSearch, 50)]   // the last Word Link level of ten groups: its pair ships
    [InlineData(false, 50, GameScenes.WordLink, 51)]    // on into the eleventh group
    [InlineData(true, 60, GameScenes.WordSearch, 60)]
    [InlineData(false, 60, GameScenes.Levels, 61)]      // the very last level: the level screen
    public void Next_walks_on_through_the_whole_catalogue(bool fromWordLink, int number, int scene, int next)
    {
        // A replay: the progression is already past it, so no gift effect holds Next back.
        Prefs.UnlockedGroup = Groups + 1;
        Prefs.CurrentGroup = (number + 4) / 5;
        Prefs.CurrentLevel = fromWordLink ? 9 : 10;
        level.Open(1);
        (Win.isWLGame, Win.isWSGame) = (fromWordLink, !fromWordLink);
        Prefs.CurrentLevelWL = Prefs.CurrentLevelWS = number;
        Win.Show();
        level.Step(0.1f);

        Win.NextClick();
        AwaitScene(scene);
        Assert.Equal(next, fromWordLink ? Prefs.CurrentLevelWS : Prefs.CurrentLevelWL);
    }

    [Fact]
    public void Continue_and_the_level_screen_reach_the_last_group()
    {
        Prefs.UnlockedGroup = Groups;
        Prefs.UnlockedLevel = 10;
        Prefs.LastLevel = 10 * Groups;
        level.Host.LoadScene(GameScenes.Home);
        level.Step(ScreenFader.DURATION + 0.1f);
        HomeManager.Instance!.OnPlayLastLevel();
        AwaitScene(GameScenes.WordSearch);
        Assert.Equal((5 * Groups, Groups, 10), (Prefs.CurrentLevelWS, Prefs.CurrentGroup, Prefs.CurrentLevel));

        level.Host.LoadScene(GameScenes.Levels);
        level.Step(ScreenFader.DURATION + 0.1f);
        var buttons = LevelManager.Instance!.levelBtns;
        Assert.Equal("LEVEL 120", buttons[^1].GetComponentInChildren<Label>()!.Text);
        Assert.True(buttons[^1].GetComponent<Button>()!.Interactable);
    }
}
