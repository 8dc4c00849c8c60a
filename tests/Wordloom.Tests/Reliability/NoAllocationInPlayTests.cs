using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Storage;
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
/// its pegs, a swipe going back and forth over the letters, a drag over the grid, a word judged, the
/// magnet with the profile writes it makes, letters flying, the group map scrolling. Garbage made
/// every frame ends in collections the player sees as hitches, so this is pinned by bytes, not by time.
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

    [Fact]
    public void A_whole_spin_from_its_press_to_its_payout_allocates_nothing_after_the_first()
    {
        using var game = new HomeFixture();
        game.Host.Store.SetString(PrefsKeys.LastGiftTime, "2025-03-02T00:00:00");
        Prefs.SpinNum = 5;
        // A balance the runtime keeps no text for: every payout shows a figure never shown before.
        Prefs.Coins = 1000;
        game.Load(GameScenes.Home);
        game.Click(HomeFixture.Find("WheelButton"));
        game.Host.StepSeconds(DialogLook.ShowSeconds + 0.05f, HomeFixture.Frame);
        var wheel = HomeManager.Instance!.spinPanel!;
        Func<bool> paid = () => !wheel.spin && !wheel.stopspin;
        void Spin()
        {
            // The host's own click: the fixture's names the button in a message it makes each time.
            game.Host.Click(wheel.spinBtn!);
            Assert.True(game.Host.StepUntil(paid, 800, HomeFixture.Frame));
        }
        Spin();
        var coins = Prefs.Coins;

        var allocated = AllocatedBy(Spin);

        Assert.True(Prefs.Coins > coins, "the second spin paid nothing");
        Assert.Equal(3, Prefs.SpinNum);
        Assert.Equal(ScreenCaption.Number(Prefs.Coins), wheel.coinsText!.Text);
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
    public void A_swipe_over_prefixes_never_spelled_before_allocates_nothing_while_the_finger_moves()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
        // Swipes over all five letters first, so the swipe's code, a line as long and the voices of every rising
        // tone have run; the prefixes of the measured swipe are all new.
        for (var swipe = 0; swipe <= AudioMixer.MaxVoices; swipe++)
            level.Swipe(0, 1, 2, 3, 4);
        int[] unseen = [4, 3, 2, 1, 0];
        level.Host.PointerDown(WordLinkLevel.SlotPoint(unseen[0]));
        level.Host.Step(WordLinkLevel.Frame);

        var allocated = AllocatedBy(() =>
        {
            for (var i = 1; i < unseen.Length; i++)
            {
                level.Host.PointerMove(WordLinkLevel.SlotPoint(unseen[i]));
                level.Host.Step(WordLinkLevel.Frame);
            }
        });

        Assert.Equal("NMAET", WordLinkLevel.Preview.GetText());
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

    [Fact]
    public void Judging_words_that_are_not_answers_allocates_nothing_in_either_mode()
    {
        using (var level = new WordLinkLevel())
        {
            level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
            level.Open();
            // "ATE" is neither an answer nor an extra word of the level.
            var points = WordLinkLevel.SlotsOf("ATE").Select(WordLinkLevel.SlotPoint).ToArray();
            void WrongWord()
            {
                level.Host.PointerDown(points[0]);
                level.Host.Step(WordLinkLevel.Frame);
                for (var i = 1; i < points.Length; i++)
                {
                    level.Host.PointerMove(points[i]);
                    level.Host.Step(WordLinkLevel.Frame);
                }
                level.Host.PointerUp(points[^1]);
                level.Host.StepFrames(40, WordLinkLevel.Frame);
            }
            WarmUp(WrongWord, points.Length + 1);

            Assert.Equal(0, AllocatedBy(WrongWord));
            Assert.Equal(Wordloom.WordLink.PreviewVerdict.Wrong, WordLinkLevel.Preview.verdictMark!.Shown);
        }

        using (var level = new WordSearchLevel())
        {
            level.WriteBoard(1, ["a1 a2 a3 a4", "b1 b2 b3 b4", "_ _ _ _", "_ _ _ _"], "TEAM", "NEST");
            level.Open();
            // A diagonal over two words' letters reads no word of the list.
            var (from, to) = (WordSearchLevel.ScreenOf(0, 0), WordSearchLevel.ScreenOf(3, 3));
            void Miss()
            {
                level.Host.PointerDown(from);
                level.Host.Step(WordSearchLevel.Frame);
                level.Host.PointerMove(to);
                level.Host.Step(WordSearchLevel.Frame);
                level.Host.PointerUp(to);
                level.Host.StepFrames(40, WordSearchLevel.Frame);
            }
            WarmUp(Miss, 2);

            Assert.Equal(0, AllocatedBy(Miss));
            Assert.Empty(WordSearchLevel.Manager.ActiveBoard!.foundWords);
        }
    }

    [Fact]
    public void The_magnet_and_the_profile_writes_it_makes_allocate_nothing_in_a_level_after_the_first()
    {
        using var folder = new TempFolder("wordloom-alloc-");
        using var level = new WordSearchLevel(store: new SqliteKeyValueStore(folder.File("profile.db")));
        string[] board = ["a1 a2 a3 a4", "b1 b2 b3 b4", "_ _ _ _", "_ _ _ _"];
        level.WriteBoard(1, board, "TEAM", "NEST");
        level.WriteBoard(2, board, "TEAM", "NEST");
        void UseMagnet()
        {
            var magnet = WordSearchLevel.Manager.magnetObj!;
            var point = HeadlessHost.ScreenPointOf(magnet);
            level.Host.PointerDown(point);
            level.Host.Step(WordSearchLevel.Frame);
            level.Host.PointerUp(point);
            level.Host.StepFrames(200, WordSearchLevel.Frame);
        }
        // The first use in a session grows the tween, wait and voice pools a pull of every filler needs.
        level.Open(1);
        // The balance ends under 300, whose texts the runtime keeps: any other new balance is a new text.
        Prefs.Coins = (2 * WordSearchLevel.Manager.magnetCoins) + 250;
        UseMagnet();
        WarmUp(() => Wordloom.Services.Audio.MusicManager.Instance!.PlaySound(1), 1);
        level.Open(2);
        var filler = WordSearchLevel.Cell(2, 0).characterText!;
        var coins = Prefs.Coins;

        var allocated = AllocatedBy(UseMagnet);

        Assert.Equal(coins - WordSearchLevel.Manager.magnetCoins, Prefs.Coins);
        Assert.Equal(1, Prefs.MagnetUse);
        Assert.Equal(0, ((SqliteKeyValueStore)level.Host.Store).UnsavedCount);
        Assert.True(filler.Color.A < 1f, "the fillers did not fade");
        Assert.False(WordSearchLevel.Manager.magnetObj!.ActiveSelf);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Letters_of_an_extra_word_fly_and_land_without_allocating_once_a_word_has_flown()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
        level.SwipeWord("TEA");
        level.Step(2f);
        var tracker = Wordloom.WordLink.ExtraWord.instance!;
        var first = tracker.flyText;

        // The find itself saves the level's list of extra words, a new text: the flight is what follows.
        level.SwipeWord("NET");
        var allocated = AllocatedBy(() => level.Host.StepFrames(150, WordLinkLevel.Frame));

        Assert.Equal(["TEA", "NET"], Prefs.GetExtraWords(1));
        Assert.NotNull(first);
        Assert.All(Wordloom.WordLink.MonoUtils.Instance!.textFlyTransform!.Children, letter => Assert.False(letter.ActiveSelf));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_find_of_an_extra_word_saves_it_and_sends_its_letters_without_allocating_after_the_first()
    {
        using var folder = new TempFolder("wordloom-alloc-");
        using var level = new WordLinkLevel(store: new SqliteKeyValueStore(folder.File("profile.db")));
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
        var tracker = Wordloom.WordLink.ExtraWord.instance!;
        var board = Wordloom.WordLink.WordRegion.instance!;
        void Find()
        {
            // Forgotten first, so the same word is a new find each time (its letters' texts exist already).
            tracker.extraWords.Remove("TEA");
            board.CheckAnswer("TEA");
            level.Step(1f);
        }
        Find();
        var progress = Prefs.ExtraProgress;

        var allocated = AllocatedBy(Find);

        Assert.Equal(progress + 1, Prefs.ExtraProgress);
        Assert.Equal(["TEA"], Prefs.GetExtraWords(1));
        Assert.Equal(0, ((SqliteKeyValueStore)level.Host.Store).UnsavedCount);
        Assert.All(Wordloom.WordLink.MonoUtils.Instance!.textFlyTransform!.Children, letter => Assert.False(letter.ActiveSelf));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_claim_and_its_coins_flying_to_the_balance_allocate_nothing_after_the_first()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        Prefs.Coins = 1000;
        level.Open();
        var controller = WordLinkLevel.Controller;
        controller.OnExtraWordClick();
        level.Step(0.5f);
        var dialog = controller.extraWord!;
        var flightSeconds = 0.1f * 4 + 0.5f + 0.5f;
        void Claim()
        {
            Prefs.ExtraProgress = 5;
            level.Host.Step(WordLinkLevel.Frame);
            dialog.Claim();
            level.Step(flightSeconds);
        }
        Claim();
        var coins = Prefs.Coins;

        var allocated = AllocatedBy(Claim);

        Assert.Equal(coins + (5 * WordLinkScene.RubyFlyCoins), Prefs.Coins);
        Assert.Equal(ScreenCaption.Number(Prefs.Coins), controller.coinsText!.Text);
        Assert.Equal("0/5", dialog.progressText!.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_sounds_after_a_scene_has_opened_play_on_voices_made_before_them()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
        var music = Wordloom.Services.Audio.MusicManager.Instance!;

        // More overlapping sounds than the mixer holds, as the first ticks of a spin or tones of a swipe.
        var allocated = AllocatedBy(() =>
        {
            for (var i = 0; i <= AudioMixer.MaxVoices * 2; i++)
                music.PlaySound(1);
        });

        Assert.Equal(AudioMixer.MaxVoices, AudioMixer.VoiceCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Scrolling_the_group_map_allocates_nothing_over_groups_it_has_shown()
    {
        using var content = new ContentCopy();
        for (var g = 11; g <= 60; g++)
            content.Write(Wordloom.Core.ResourcePaths.Group(g), Screens.FullCatalogueGroupMapTests.CatalogueOf(g));
        using var game = new HomeFixture();
        Prefs.UnlockedGroup = 30;
        game.Load(GameScenes.Groups);
        var map = HomeFixture.Find("GroupMap").GetComponent<Engine.Ui.ScrollView>()!;
        game.Host.PointerMove(map.Node.GetComponent<Engine.Ui.RectTransform>()!.ScreenCenter());
        var start = map.Offset;
        void DownAndBack()
        {
            for (var i = 0; i < 60; i++)
            {
                Engine.Input.Input.Push(Engine.Input.InputEvent.Scroll(i < 30 ? -1 : 1));
                game.Host.Step(HomeFixture.Frame);
            }
        }
        DownAndBack();
        var firstGroupsSeen = GroupManager.Instance!.firstGroup;

        var allocated = AllocatedBy(DownAndBack);

        Assert.NotEqual(start, map.Offset + 1f);
        Assert.Equal(firstGroupsSeen, GroupManager.Instance!.firstGroup);
        Assert.Equal(0, allocated);
    }
}
