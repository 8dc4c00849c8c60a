/*
 * Exercises the pause dialog of a word link level: opening and closing by the back key, its sound
 * and music switches, its ways out and its Arabic labels. Open writes a small level and starts it,
 * and each test calls it first, because the Pause property and Dispose rely on it. Steps of time
 * separate what changes at once from what waits for an animation or the screen fader.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Services;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.Screens;

public sealed class PauseDialogTests : IDisposable
{
    /// <summary>
    /// Filled by Open and not by a constructor, since the language differs between tests.
    /// </summary>
    private WordLinkLevel level = null!;

    public void Dispose() => level.Dispose();

    private void Open(string language = "english")
    {
        level = new WordLinkLevel(language);
        // The level has to be written before it is opened: five letters, and the two words TEAM
        // and TEN to find.
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        level.Open();
    }

    private static PauseDialog Pause => Controller.pauseDialog!;

    private void Back()
    {
        level.Host.PressKey(Key.Escape);
        // One short step is enough for the key to be handled, but too short for the dialog's
        // animation to end.
        level.Step(0.02f);
    }

    [Fact]
    public void TheBackKeyOpensThePauseDialogAndClosesItAgain()
    {
        Open();
        Back();
        Assert.True(Pause.IsShowing());
        Assert.True(Manager.Instance!.IsPaused);
        level.Step(0.5f);

        Back();
        Assert.False(Pause.IsShowing());
        // Hiding happens in two stages: IsShowing turns false at once, while the node stays active
        // until the closing animation is over. The pause is therefore checked after this step.
        level.Step(0.3f);
        Assert.False(Pause.Node.ActiveSelf);
        Assert.False(Manager.Instance.IsPaused);
    }

    [Fact]
    public void TheBackKeyLeavesTheOtherDialogsToThemselves()
    {
        Open();
        // As the last word does: the level is recorded, then the dialog opens and plays its gift.
        Win.RecordCompletion();
        Win.Show();
        level.Step(0.5f);
        Back();
        // With the win dialog open the back key must not lay the pause dialog over it.
        Assert.False(Pause.Node.ActiveSelf);

        Win.Hide();
        Controller.OnExtraWordClick();
        level.Step(0.5f);
        Back();
        Assert.False(Pause.Node.ActiveSelf);
        // Here the open dialog handles the key itself: it closes, and the same press does not go
        // on to open the pause.
        Assert.False(Controller.extraWord!.IsShowing());
    }

    [Fact]
    public void TheSoundSwitchMutesEffectsAndShowsItsState()
    {
        Open();
        Controller.OnPauseDialogClick();
        level.Step(0.5f);
        // The switch shows its state through the sprite of the button's target graphic, so the
        // same image is compared before and after each click.
        var image = (Image)Pause.SoundBtn!.TargetGraphic!;
        Assert.Same(Pause.soundOn, image.Sprite);

        Pause.OnSoundClick();
        Assert.Same(Pause.soundOff, image.Sprite);
        Assert.Equal(0, Prefs.Sound);
        Assert.True(MusicManager.Instance!.playerSound!.Mute);

        Pause.OnSoundClick();
        Assert.Same(Pause.soundOn, image.Sprite);
        Assert.Equal(1, Prefs.Sound);
        Assert.False(MusicManager.Instance.playerSound.Mute);

        Pause.OnMusicClick();
        Assert.Same(Pause.musicOff, ((Image)Pause.MusicBtn!.TargetGraphic!).Sprite);
        Assert.Equal(0, Prefs.Music);
    }

    /// <summary>
    /// Menu leads to scene 2 and quit to scene 0, so quitting here leaves the level for another
    /// screen and does not end the application.
    /// </summary>
    [Theory]
    [InlineData("menu", 2)]
    [InlineData("quit", 0)]
    public void MenuAndQuitLeaveThroughTheFader(string control, int scene)
    {
        Open();
        Controller.OnPauseDialogClick();
        level.Step(0.5f);
        if (control == "menu")
            Pause.OnMenuClick();
        else
            Pause.OnQuitClick();

        // Stops 0.02 seconds short of the fader's duration, when the level, scene 3, must still be
        // up. The next 0.04 seconds carry the clock 0.02 past it, and by then the new scene has to
        // be active.
        level.Step(ScreenFader.DURATION - 0.02f);
        Assert.Equal(3, SceneManager.ActiveScene!.Index);
        level.Step(0.04f);
        Assert.Equal(scene, SceneManager.ActiveScene!.Index);
    }

    [Fact]
    public void TheHouseThatGoesHomeSaysHome()
    {
        Open();
        Controller.OnPauseDialogClick();
        level.Step(0.1f);
        Assert.Equal("HOME", Pause.quitBtn!.Find("Text")!.GetComponent<Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void InArabicTheLabelsUseTheirRightToLeftHalves()
    {
        Open("Arabic");
        Controller.OnPauseDialogClick();
        level.Step(0.1f);

        // Titles and buttons come in pairs, title with titl and Text with Text1; in Arabic the
        // second of each pair is shown and the first hidden.
        Assert.False(Pause.title!.Node.ActiveSelf);
        Assert.True(Pause.titl!.Node.ActiveSelf);
        Assert.NotEmpty(Pause.titl.Text);
        foreach (var control in new[] { Pause.continueBtn!, Pause.menuBtn!, Pause.quitBtn! })
        {
            Assert.False(control.Find("Text")!.ActiveSelf);
            Assert.True(control.Find("Text1")!.ActiveSelf);
        }
    }
}
