/*
 * Tests the level grid of one group: the look and number of its ten buttons, what a tap does, and
 * how the grid follows the language. A test sets the group and the unlocked progress in Prefs,
 * loads the Levels scene, and reads the buttons from LevelManager.Instance. Since the scene takes
 * its state from Prefs at loading, values set afterwards would not reach the buttons. Choosing a
 * level writes the mode's number back to Prefs before the mode's scene opens.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;

namespace Wordloom.Tests.Screens;

public sealed class LevelsScreenTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private static LevelManager Levels => LevelManager.Instance!;

    /// <summary>
    /// Turns a button's sprite into a letter, so that the whole grid compares as one string. A
    /// sprite that matches none of the three gives '?', which fails against any expected row.
    /// </summary>
    private static char LookOf(Node button)
    {
        var sprite = button.GetComponent<Image>()!.Sprite;
        return sprite == Levels.current ? 'C' : sprite == Levels.passed ? 'P' : sprite == Levels.locked ? 'L' : '?';
    }

    /// <summary>
    /// The unlocked level matters only in the furthest group: in the third row group 3 lies before
    /// group 5, so all ten are passed although the unlocked level is 2. The first number is ten for
    /// each earlier group plus 1, so group 3 starts at 20 + 1 = 21.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "CLLLLLLLLL", 1)]   // a new profile
    [InlineData(1, 1, 4, "PPPCLLLLLL", 1)]   // after three first completions
    [InlineData(3, 5, 2, "PPPPPPPPPP", 21)]  // a finished group: every level passed, the tenth too
    [InlineData(2, 2, 10, "PPPPPPPPPC", 11)]
    public void The_levels_of_the_current_group_show_their_look_and_overall_number(int group, int unlockedGroup, int unlockedLevel, string looks, int firstNumber)
    {
        Prefs.CurrentGroup = group;
        Prefs.UnlockedGroup = unlockedGroup;
        Prefs.UnlockedLevel = unlockedLevel;
        game.Load(GameScenes.Levels);

        var buttons = Levels.levelBtns;
        Assert.Equal(looks, string.Concat(buttons.Select(LookOf)));
        for (var i = 0; i < buttons.Length; i++)
        {
            Assert.Equal(("LEVEL " + (firstNumber + i), false), HomeFixture.Caption(buttons[i]));
            // Passed levels can be played again, so locked ones are the only buttons switched off.
            Assert.Equal(looks[i] != 'L', buttons[i].GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void A_locked_level_shakes_its_head_when_tapped_and_opens_nothing()
    {
        game.Load(GameScenes.Levels);
        // Index 4 is the fifth level, which is locked in the fixture's starting profile, where
        // level 1 alone is open.
        var locked = Levels.levelBtns[4];
        var shake = locked.GetComponent<Engine.Animation.Shake>()!;
        var rest = locked.LocalPosition;

        game.Click(locked);
        Assert.True(shake.IsShaking);
        game.Host.StepSeconds(0.05f, HomeFixture.Frame);
        // Sampled early in the shake, to one decimal place, to show that the card really moves
        // sideways and does not just report that it is shaking.
        Assert.NotEqual(rest.X, locked.LocalPosition.X, 1);
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        // The card must land exactly where it began, or repeated taps would make it drift out of
        // the grid.
        Assert.Equal(rest, locked.LocalPosition);
        Assert.Equal(GameScenes.Levels, HomeFixture.SceneIndex);

        // The playable one does not shake.
        game.Click(Levels.levelBtns[0]);
        Assert.False(Levels.levelBtns[0].GetComponent<Engine.Animation.Shake>()!.IsShaking);
    }

    [Theory]
    [InlineData("english", 1f)]
    [InlineData("Arabic", -1f)]
    public void The_grid_reads_in_the_languages_direction_and_each_card_shows_its_mode(string language, float firstSide)
    {
        game.Host.Store.SetString(PrefsKeys.Language, language);
        game.Load(GameScenes.Levels);
        var cards = Levels.levelBtns;

        // The first card of each row leads: on the left in English, on the right in Arabic.
        Assert.True(firstSide * (cards[1].LocalPosition.X - cards[0].LocalPosition.X) > 0);
        // Equal heights show that the first two cards share a row, without which comparing their
        // sides would say nothing about reading direction.
        Assert.Equal(cards[0].LocalPosition.Y, cards[1].LocalPosition.Y, 3);
        // Odd positions are word link (a wheel of dots), even ones word search (a grid with a found line).
        Assert.Equal("Dot", cards[0].Find("Mode")!.Children[1].Name);
        Assert.Equal("Found", cards[1].Find("Mode")!.Children[1].Name);
    }

    /// <summary>
    /// Each group adds five levels to either mode, so group 3 starts after 10. Position 2 is the
    /// first word search level, 10 + 1 = 11; position 1 is the first word link level, also 11;
    /// position 9 is the fifth word link level, 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(2, GameScenes.WordSearch, 11)]
    [InlineData(1, GameScenes.WordLink, 11)]
    [InlineData(9, GameScenes.WordLink, 15)]
    public void Choosing_a_level_of_group_3_writes_what_to_play_and_opens_its_mode(int position, int scene, int levelNumber)
    {
        Prefs.CurrentGroup = 3;
        // With group 4 unlocked, the whole of group 3 can be clicked, position 9 included.
        Prefs.UnlockedGroup = 4;
        // Both numbers start at 1, so the check on the other mode shows that its place is left
        // alone.
        Prefs.CurrentLevelWL = 1;
        Prefs.CurrentLevelWS = 1;
        game.Load(GameScenes.Levels);

        Assert.Equal(scene, game.ClickAndChange(Levels.levelBtns[position - 1]));

        Assert.Equal(levelNumber, scene == GameScenes.WordSearch ? Prefs.CurrentLevelWS : Prefs.CurrentLevelWL);
        Assert.Equal(1, scene == GameScenes.WordSearch ? Prefs.CurrentLevelWL : Prefs.CurrentLevelWS);
        Assert.Equal(position, Prefs.CurrentLevel);
        Assert.Equal(3, Prefs.CurrentGroup);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen_and_the_back_key_leads_to_the_groups()
    {
        game.Load(GameScenes.Levels);
        var loads = SceneManager.LoadCount;

        game.Click(Levels.levelBtns[4]);
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        Assert.Equal(loads, SceneManager.LoadCount);
        Assert.Equal(1, Prefs.CurrentLevel);

        game.PressBack();
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.Equal(GameScenes.Groups, HomeFixture.SceneIndex);
    }

    [Fact]
    public void In_Arabic_the_captions_use_the_right_to_left_labels()
    {
        // A second fixture next to the one of the class. Levels reads the static instance, so
        // after this load it gives the Arabic screen.
        using var arabic = new HomeFixture("Arabic");
        arabic.Load(GameScenes.Levels);

        Assert.Equal(("المستوى 1", true), HomeFixture.Caption(Levels.levelBtns[0]));
        Assert.Equal(("المجموعة 1", true), HomeFixture.Caption(HomeFixture.Find("Header/Title").Parent!));
    }

    [Fact]
    public void A_group_without_a_catalogue_stops_the_set_up_with_a_content_error()
    {
        Prefs.CurrentGroup = Const.TOTAL_GROUP + 1;
        Prefs.UnlockedGroup = Const.TOTAL_GROUP + 1;
        game.Load(GameScenes.Levels);

        // The current group is also the furthest one, where one level would normally be open; here
        // the set-up stops before any button is unlocked.
        Assert.All(Levels.levelBtns, b => Assert.Equal('L', LookOf(b)));
        // The failure is logged and not thrown, so the screen stays up, and the message names the
        // catalogue that was looked for.
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains($"GroupData/Group_{Const.TOTAL_GROUP + 1}", StringComparison.Ordinal));
        Assert.Equal(GameScenes.Levels, HomeFixture.SceneIndex);
    }
}
