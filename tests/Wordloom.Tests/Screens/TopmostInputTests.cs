using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Tests.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.Screens;

/// <summary>Input belongs to the topmost screen or dialog: nothing under a dialog reacts.</summary>
public sealed class TopmostInputTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public TopmostInputTests() => level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET|MEAT");

    public void Dispose() => level.Dispose();

    private void Back()
    {
        level.Host.PressKey(Key.Escape);
        level.Step(Frame);
    }

    [Fact]
    public void A_swipe_over_the_wheel_under_the_pause_dialog_fills_nothing()
    {
        level.Open();
        Back();
        level.Step(0.5f);
        Assert.True(Controller.pauseDialog!.IsShowing());

        level.SwipeWord("TEN");
        Assert.False(Slot("TEN").IsShown());

        Back();
        level.Step(0.5f);
        level.SwipeWord("TEN");
        Assert.True(Slot("TEN").IsShown());
    }

    [Fact]
    public void Extra_words_do_not_count_while_the_win_dialog_is_up()
    {
        level.Open();
        level.SwipeWord("TEAM");
        level.SwipeWord("TEN");
        level.Step(1.2f);
        Assert.True(Win.Node.ActiveSelf);

        level.SwipeWord("MEAT");
        Assert.Equal(0, Prefs.ExtraProgress);
        Assert.Empty(Prefs.GetExtraWords(1));
    }

    [Fact]
    public void The_win_dialog_waits_for_a_pause_dialog_opened_meanwhile_and_escape_on_it_leaves_as_menu()
    {
        level.Open();
        level.SwipeWord("TEAM");
        level.SwipeWord("TEN");
        Back();
        level.Step(2f);
        Assert.True(Controller.pauseDialog!.Node.ActiveSelf);
        Assert.False(Win.Node.ActiveSelf);

        Back();
        level.Step(0.5f);
        Assert.False(Controller.pauseDialog.Node.ActiveSelf);
        Assert.True(Win.Node.ActiveSelf);

        // During the coin flight the back key waits, as Menu does; then it leaves for the level screen.
        Assert.True(Win.isWinGiftEffect);
        Back();
        Assert.True(Win.Node.ActiveSelf);
        Assert.True(level.Host.StepUntil(() => !Win.isWinGiftEffect, 600, Frame));
        Back();
        Assert.True(level.Host.StepUntil(() => SceneManager.ActiveScene!.Index == 2, 200, Frame));
    }
}
