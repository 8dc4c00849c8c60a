using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Hosts;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.BonusWheel;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.Screens;
using Wordloom.Tests.WordLink;
using Wordloom.Tests.WordSearch;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// The frames of play allocate nothing once the activity has run once: a spinning wheel ticking on
/// its pegs, a swipe going back and forth over the letters, a drag over the grid. Garbage made every
/// frame ends in collections the player sees as hitches, so this is pinned by bytes, not by time.
/// </summary>
public sealed class NoAllocationInPlayTests
{
    // Counted on this thread only: the game runs its frames here, and workers (audio, profile) are not frames.
    private static long AllocatedBy(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Every move in these loops sounds an effect, and the voices that many overlapping effects need are
    // made by the first ones (on the headless host no voice ends by itself: the mixer recycles the oldest
    // once it holds its most), so the loop runs unmeasured until it has sounded more than that.
    private static void WarmUp(Action pass, int effectsPerPass)
    {
        for (var sounded = 0; sounded <= AudioMixer.MaxVoices * 2; sounded += effectsPerPass)
            pass();
    }

    [Fact]
    public void A_spinning_wheel_that_ticks_on_its_pegs_allocates_nothing_between_the_press_and_the_payout()
    {
        using var game = new HomeFixture();
        game.Host.Store.SetString(PrefsKeys.LastGiftTime, "2025-03-02T00:00:00");
        Prefs.SpinNum = 5;
        game.Load(GameScenes.Home);
        game.Click(HomeFixture.Find("WheelButton"));
        game.Host.StepSeconds(DialogLook.ShowSeconds + 0.05f, HomeFixture.Frame);
        var wheel = HomeManager.Instance!.spinPanel!;

        // A whole spin first, so every voice, tween and log line of a tick has been made once.
        game.Click(wheel.spinBtn!);
        Assert.True(game.Host.StepUntil(() => !wheel.spin && !wheel.stopspin, 800, HomeFixture.Frame));
        game.Click(wheel.spinBtn!);
        game.Host.StepFrames(5, HomeFixture.Frame);
        var ticks = Ticks();

        var allocated = AllocatedBy(() => game.Host.StepFrames(120, HomeFixture.Frame));

        Assert.True(wheel.spin, "the measured frames were not all driven");
        Assert.True(Ticks() - ticks >= 10, "the wheel passed too few pegs to tell");
        Assert.Equal(0, allocated);
    }

    private static int Ticks() => Engine.Platform.Log.Recent.Count(e => e.Message.StartsWith("Peg", StringComparison.Ordinal));

    [Fact]
    public void A_swipe_going_back_and_forth_over_the_letters_allocates_nothing_once_it_has_spelled_them()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
        int[] path = [0, 1, 2, 3, 2, 1, 4, 1, 2];
        level.Hold(path);
        var points = path.Skip(1).Reverse().Concat(path.Skip(1)).Select(WordLinkLevel.SlotPoint).ToArray();
        void BackAndForth()
        {
            foreach (var point in points)
            {
                level.Host.PointerMove(point);
                level.Host.Step(WordLinkLevel.Frame);
            }
        }
        WarmUp(BackAndForth, points.Length);

        var allocated = AllocatedBy(() =>
        {
            for (var pass = 0; pass < 3; pass++)
                BackAndForth();
        });

        Assert.True(Wordloom.WordLink.LineDrawer.instance!.isDragging);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_drag_over_the_grid_allocates_nothing_while_the_finger_moves()
    {
        using var level = new WordSearchLevel();
        level.WriteBoard(1, ["a1 a2 a3 a4", "b1 b2 b3 b4", "_ _ _ _", "_ _ _ _"], "TEAM", "NEST");
        level.Open();
        Vector2[] points = [WordSearchLevel.ScreenOf(0, 3), WordSearchLevel.ScreenOf(3, 3), WordSearchLevel.ScreenOf(3, 0), WordSearchLevel.ScreenOf(1, 1)];
        level.Press(0, 0);
        void AroundTheGrid()
        {
            foreach (var point in points)
                level.MoveTo(point);
        }
        WarmUp(AroundTheGrid, points.Length);

        var allocated = AllocatedBy(() =>
        {
            for (var pass = 0; pass < 5; pass++)
                AroundTheGrid();
        });

        Assert.Equal(0, allocated);
    }
}
