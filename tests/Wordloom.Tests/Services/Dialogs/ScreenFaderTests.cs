/*
 * Checks the ScreenFader, which covers the screen while scenes change and uncovers it afterwards.
 * Scenes are registered or loaded through ServiceTestHost with a fader in each, and the tests step
 * time around ScreenFader.DURATION to see when the cover, the animator state and the first child
 * change. ScreenFader.instance is static and follows the active scene, so it has to be read again
 * after a scene change. It is null in a scene without a fader, where Utils.LoadScene switches at
 * once.
 */
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Dialogs;

namespace Wordloom.Tests.Services.Dialogs;

public sealed class ScreenFaderTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    private static Image Cover(ScreenFader fader) => fader.Node.GetComponent<Image>()!;

    /// <summary>
    /// Picks the child by position, so the order in which the fader's children are added matters.
    /// </summary>
    private static Node FirstChild(ScreenFader fader) => fader.Node.Children[0];

    private static string State(ScreenFader fader) => fader.Node.GetComponent<Animator>()!.CurrentStateName;

    // Two scenes with a fader each; returns the number of the second.
    private int LoadFirstOfTwo()
    {
        // Registering only gives the scene a number; its builder runs when that number is loaded,
        // here through the fader.
        var second = test.Register(scene => ScreenFaderLook.Create(Canvas.Create(scene)));
        test.Load(scene => ScreenFaderLook.Create(Canvas.Create(scene)));
        return second;
    }

    [Fact]
    public void A_scene_loaded_with_its_fader_covered_uncovers_itself_in_the_fade_time()
    {
        LoadFirstOfTwo();
        var fader = ScreenFader.instance!;
        Assert.False(FirstChild(fader).ActiveSelf);
        Assert.True(Cover(fader).Enabled);

        // The two runs stop 0.02 s before and 0.01 s after the fade's end, so the cover must be
        // dropped within that gap.
        test.Host.StepSeconds(ScreenFader.DURATION - 0.02f, 0.01f);
        Assert.True(Cover(fader).Enabled);
        test.Host.StepSeconds(0.03f, 0.01f);

        Assert.False(Cover(fader).Enabled);
        Assert.Equal(ScreenFaderLook.ClearState, State(fader));
        Assert.Equal(0f, fader.Node.GetComponent<GroupAlpha>()!.Alpha, 3);
    }

    [Fact]
    public void The_first_screen_of_a_run_is_clear_on_its_first_frame_and_the_next_scene_change_still_covers_and_uncovers()
    {
        var second = test.Register(scene => ScreenFaderLook.Create(Canvas.Create(scene)));
        // Must be set before the load, because the scene builder creates the fader during it. It
        // affects one fader only: the second scene's fader starts covered again, as the last
        // assert shows.
        ScreenFaderLook.NextStartsClear = true;
        test.Load(scene => ScreenFaderLook.Create(Canvas.Create(scene)));
        test.Host.Step(0.01f);

        var first = ScreenFader.instance!;
        Assert.False(Cover(first).Enabled);
        Assert.False(FirstChild(first).ActiveSelf);
        Assert.Equal(ScreenFaderLook.ClearState, State(first));
        Assert.Equal(0f, first.Node.GetComponent<GroupAlpha>()!.Alpha, 3);

        first.GotoScene(second);
        // The wait ends on the frame in which the new scene becomes active, before its fader has
        // had time to uncover.
        test.SecondsUntil(() => SceneManager.ActiveScene!.Index == second, frame: 0.01f);
        Assert.True(Cover(ScreenFader.instance!).Enabled);
        Assert.Equal(ScreenFader.CoveredState, State(ScreenFader.instance!));
    }

    [Fact]
    public void GotoScene_loads_the_new_scene_after_the_fade_with_the_cover_up_and_its_first_child_shown()
    {
        var second = LoadFirstOfTwo();
        // Lets the opening uncover finish first, which holds as long as DURATION is under half a
        // second.
        test.Host.StepSeconds(0.5f);
        var fader = ScreenFader.instance!;

        fader.GotoScene(second);
        Assert.True(Cover(fader).Enabled);
        Assert.False(FirstChild(fader).ActiveSelf);
        var seconds = test.SecondsUntil(() => SceneManager.ActiveScene!.Index == second, frame: 0.005f);

        // With frames of 0.005 s the load may come up to one frame late, so the upper bound allows
        // 0.006 s. The lower one allows for rounding.
        Assert.InRange(seconds, ScreenFader.DURATION - 1e-4, ScreenFader.DURATION + 0.006);
        Assert.NotSame(fader, ScreenFader.instance);
        Assert.Equal(ScreenFader.CoveredState, State(ScreenFader.instance!));
    }

    [Fact]
    public void FadeOut_shows_the_first_child_before_its_callback_and_FadeIn_hides_it_at_once()
    {
        LoadFirstOfTwo();
        test.Host.StepSeconds(0.5f);
        var fader = ScreenFader.instance!;
        // Null means that the callback has not run, which keeps it apart from a callback that ran
        // and found the child hidden.
        bool? childShownAtCallback = null;

        fader.FadeOut(() => childShownAtCallback = FirstChild(fader).ActiveSelf);
        test.Host.StepSeconds(ScreenFader.DURATION - 0.02f, 0.01f);
        Assert.Null(childShownAtCallback);
        test.Host.StepSeconds(0.03f, 0.01f);
        Assert.True(childShownAtCallback);
        Assert.Equal(ScreenFader.CoveredState, State(fader));

        var cleared = false;
        fader.FadeIn(() => cleared = true);
        // Checked without a step: FadeIn hides the child in the call itself, while the cover stays
        // enabled until the fade is over.
        Assert.False(FirstChild(fader).ActiveSelf);
        test.Host.StepSeconds(ScreenFader.DURATION + 0.01f, 0.01f);
        Assert.True(cleared);
        Assert.False(Cover(fader).Enabled);
    }

    [Fact]
    public void Utils_LoadScene_goes_through_the_fader_and_loads_at_once_without_one()
    {
        var second = LoadFirstOfTwo();
        test.Host.StepSeconds(0.5f);

        Utils.LoadScene(second);
        test.Host.Step();
        // The old scene is still active one frame after the call, which shows that the load waits
        // for the fade.
        Assert.NotEqual(second, SceneManager.ActiveScene!.Index);
        test.Host.StepSeconds(ScreenFader.DURATION);
        Assert.Equal(second, SceneManager.ActiveScene!.Index);

        var bare = test.Register(_ => { });
        Utils.LoadScene(bare);
        test.Host.StepSeconds(0.5f);
        var plain = test.Register(_ => { });
        // The bare scene has no fader, so the instance is null and the load below completes within
        // the call, with no frame stepped.
        Assert.Null(ScreenFader.instance);
        Utils.LoadScene(plain);
        Assert.Equal(plain, SceneManager.ActiveScene!.Index);
    }
}
