/*
 * Plays the menus by keyboard alone, sending keys through the host and following FocusNavigator's
 * focus. Press sends one key and steps one frame, TabTo repeats Tab until a given node is focused,
 * and EnterAndChange activates it and waits for the next scene. The tests chain these to cross
 * several screens, to walk the scrolling group map, and to enter and leave a dialog.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;

namespace Wordloom.Tests.Screens;

public sealed class MenuKeyboardTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null both when there is no navigator and when nothing has the focus, so callers can compare
    /// without checking first.
    /// </summary>
    private static Node? Focused => FocusNavigator.Current?.Focused?.Node;

    private void Press(Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step(HomeFixture.Frame);
    }

    // Tabs until the node has the focus; fails after a round of every button on screen.
    private void TabTo(Node target)
    {
        // The condition comes before the press, so a node that is focused already costs no Tab.
        // The limit of 40 ends the search for a node that Tab never reaches, and the assertion
        // then reports it.
        for (var i = 0; i < 40 && Focused != target; i++)
            Press(Key.Tab);
        Assert.Same(target, Focused);
    }

    private int EnterAndChange()
    {
        // Read before Enter, so that even a load finishing within the first frame is noticed.
        var loads = SceneManager.LoadCount;
        Press(Key.Enter);
        Assert.True(game.Host.StepUntil(() => SceneManager.LoadCount > loads, 200, HomeFixture.Frame), "no scene change");
        game.Settle();
        return HomeFixture.SceneIndex;
    }

    [Fact]
    public void Tab_and_enter_lead_from_the_home_screen_to_the_first_level_with_the_ring_kept_across_screens()
    {
        game.Load(GameScenes.Home);
        TabTo(HomeFixture.Find("PlayButton"));
        Assert.Equal(GameScenes.Groups, EnterAndChange());

        Assert.True(FocusNavigator.IsRingShown);
        TabTo(GroupManager.Instance!.groupObjects[0]);
        Assert.Equal(GameScenes.Levels, EnterAndChange());

        TabTo(LevelManager.Instance!.levelBtns[0]);
        Assert.Equal(GameScenes.WordLink, EnterAndChange());
        Assert.Equal(1, Prefs.CurrentLevelWL);
        // In a level the keys belong to the wheel until Tab asks for a button.
        Assert.False(FocusNavigator.IsRingShown);
    }

    [Fact]
    public void Arrows_walk_down_the_group_map_and_scroll_it_to_the_focused_group()
    {
        // Unlocks enough groups to reach beyond the visible part of the map, so that walking down
        // has to scroll it.
        Prefs.UnlockedGroup = 10;
        game.Load(GameScenes.Groups);
        var map = HomeFixture.Find("GroupMap").GetComponent<ScrollView>()!;
        var groups = GroupManager.Instance!.groupObjects;
        // Starts from the top, so the offset above zero at the end comes from the focus moving
        // down.
        map.ScrollTo(0f);
        game.Host.Step(HomeFixture.Frame);
        TabTo(groups[0]);

        var viewport = map.Node.GetComponent<RectTransform>()!;
        // Group 10 is the last unlocked one; the cards after it are locked and take no focus.
        for (var i = 0; i < 30 && Focused?.Name != "Group10"; i++)
        {
            Press(Key.Down);
            // Checked after each press and not just at the end: the map has to follow within the
            // single frame that Press steps.
            Assert.True(viewport.ContainsScreenPoint(FocusCentre()), Focused?.Name + " is outside the map's viewport");
        }
        Assert.Equal("Group10", Focused?.Name);
        Assert.True(map.Offset > 0f);

        Press(Key.Enter);
        Assert.Equal(10, Prefs.CurrentGroup);
    }

    [Fact]
    public void The_wheel_dialog_takes_the_focus_and_escape_gives_it_back_to_the_wheel_button()
    {
        game.Load(GameScenes.Home);
        var wheelButton = HomeFixture.Find("WheelButton");
        TabTo(wheelButton);
        Press(Key.Enter);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);

        var wheel = HomeManager.Instance!.spinPanel!;
        Assert.True(wheel.Node.ActiveSelf);
        // Must come before the next check, which would otherwise follow a null node.
        Assert.NotNull(Focused);
        Assert.True(IsWithin(Focused!, wheel.Node), Focused!.Name + " is not in the wheel dialog");

        Press(Key.Escape);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.False(wheel.Node.ActiveSelf);
        // Closing the dialog returns the focus to the very button that opened it, so a keyboard
        // player does not start again from the first one.
        Assert.Same(wheelButton, Focused);
        Assert.NotEqual(GameScenes.Groups, HomeFixture.SceneIndex);
    }

    private static System.Numerics.Vector2 FocusCentre() => Focused!.GetComponent<RectTransform>()!.ScreenCenter();

    /// <summary>
    /// Climbs through the parents starting with the node itself, so a node counts as within itself;
    /// past the root the answer is false.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }
}
