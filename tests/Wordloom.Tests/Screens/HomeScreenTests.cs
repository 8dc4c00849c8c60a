/*
 * Drives the home screen through a HomeFixture, from the first language question to the last-level
 * button, the back key and the sound switches. A test seeds the store or Prefs, calls Load so that
 * the scene is built from those values, then clicks nodes found by name and steps the host to let
 * fades and scene changes run. The checks read static state, such as Prefs, SceneManager.LoadCount
 * and HomeManager.Instance, so seeding has to come before Load. Comparing LoadCount before and
 * after an action tells a real reload from a panel that merely closed.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Services.Audio;
using Wordloom.Services.Localisation;

namespace Wordloom.Tests.Screens;

public sealed class HomeScreenTests : IDisposable
{
    /// <summary>
    /// Null leaves the language out of the store: the one-language row below expects no language
    /// key even after the scene has loaded. The other tests write the key themselves before they
    /// load.
    /// </summary>
    private readonly HomeFixture game;

    public HomeScreenTests() => game = new HomeFixture(language: null);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again at each use, because picking another language reloads the scene and a node
    /// kept from before would belong to the old one.
    /// </summary>
    private static Node LanguagePanelNode => HomeFixture.Find("LanguagePanel");

    private static string Texts(LanguageElementType key) => LanguageManager.Instance!.localizedText[key];

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_first_start_asks_for_a_language_only_when_more_than_one_is_offered(int languageCount, bool asks)
    {
        // Registers a builder for the home scene with the row's number of languages, so it must
        // run before Load, which uses the registered builder.
        SceneManager.Register(GameScenes.Home, "Home", s => HomeScene.Build(s, languageCount));
        game.Load(GameScenes.Home);

        // With two languages the screen stores english at once, before the player has answered,
        // and shows the panel on top. With one language nothing is stored and the tag stays empty,
        // yet the English texts are in use either way.
        Assert.Equal(asks, game.Host.Store.HasKey(PrefsKeys.Language));
        Assert.Equal(asks ? "english" : "", PrefsKeys.Tag);
        Assert.Equal(asks, LanguagePanelNode.ActiveSelf);
        // Checked straight after Load with no fade stepped by the test: on a first start the panel
        // has to be fully opaque already.
        if (asks)
            Assert.Equal(1f, LanguagePanelNode.GetComponent<GroupAlpha>()!.Alpha);
        Assert.Equal("LEVEL", Texts(LanguageElementType.Level_text));
        Assert.False(HomeFixture.Find("LastLevelButton").ActiveSelf);
    }

    [Fact]
    public void Picking_the_language_in_use_only_closes_the_panel_and_the_other_one_reloads_the_home_screen_in_it()
    {
        game.Host.Store.SetString(PrefsKeys.Language, "english");
        // Progress is kept per language, under a key that ends in the language tag. Level 15
        // stored for Arabic must therefore stay invisible while English is in use and appear once
        // the player switches.
        game.Host.Store.SetInt("LastLevel_Arabic", 15);
        game.Load(GameScenes.Home);
        Assert.False(HomeFixture.Find("LastLevelButton").ActiveSelf);

        game.Click(HomeFixture.Find("LanguageButton"));
        game.Host.StepSeconds(HomeManager.LanguageFadeSeconds, HomeFixture.Frame);
        Assert.Equal(1f, LanguagePanelNode.GetComponent<GroupAlpha>()!.Alpha, 3);
        // Taken after the first load, so that the two comparisons below count just the loads
        // caused by picking a language.
        var loads = SceneManager.LoadCount;

        game.Click(HomeFixture.Find("LanguagePanel/Panel/EnglishButton"));
        // The extra 0.05 seconds carry the clock past the end of the fade, since the panel is
        // switched off when the fade is over and not when the button is clicked.
        game.Host.StepSeconds(HomeManager.LanguageFadeSeconds + 0.05f, HomeFixture.Frame);
        Assert.False(LanguagePanelNode.ActiveSelf);
        Assert.Equal(loads, SceneManager.LoadCount);

        game.Click(HomeFixture.Find("LanguageButton"));
        game.Host.StepSeconds(HomeManager.LanguageFadeSeconds, HomeFixture.Frame);
        Assert.Equal(GameScenes.Home, game.ClickAndChange(HomeFixture.Find("LanguagePanel/Panel/ArabicButton")));

        // Exactly one more load: the switch reloads the home scene once, and the tag, the texts
        // and the button below are read from the reloaded screen.
        Assert.Equal(loads + 1, SceneManager.LoadCount);
        Assert.Equal("Arabic", PrefsKeys.Tag);
        Assert.Equal("المستوى", Texts(LanguageElementType.Level_text));
        var continueButton = HomeFixture.Find("LastLevelButton");
        Assert.True(continueButton.ActiveSelf);
        // The second value of the caption is true when the right-to-left label is the one shown;
        // the English captions in these tests give false.
        Assert.Equal(("المستوى 15", true), HomeFixture.Caption(continueButton));
    }

    /// <summary>
    /// A group holds ten levels, and its odd positions are word link, its even ones word search,
    /// five of each. Level 15 is position 5 of group 2, so its word link number is 5 + 3 = 8; level
    /// 16 is position 6, and its word search number is 5 + 3 = 8 as well. Level 21 opens group 3,
    /// which gives 10 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(15, 2, GameScenes.WordLink, 8, 5)]
    [InlineData(16, 2, GameScenes.WordSearch, 8, 6)]
    [InlineData(21, 3, GameScenes.WordLink, 11, 1)]
    public void Continue_opens_the_furthest_level_and_makes_its_group_current(int lastLevel, int unlockedGroup, int scene, int levelNumber, int position)
    {
        game.Host.Store.SetString(PrefsKeys.Language, "english");
        Prefs.LastLevel = lastLevel;
        Prefs.UnlockedGroup = unlockedGroup;
        Prefs.UnlockedLevel = position;
        // Differs from the unlocked group in each row, so the later check on CurrentGroup proves
        // that the button moved the player to the right group.
        Prefs.CurrentGroup = 1;
        game.Load(GameScenes.Home);

        var continueButton = HomeFixture.Find("LastLevelButton");
        Assert.Equal(("LEVEL " + lastLevel, false), HomeFixture.Caption(continueButton));
        Assert.Equal(scene, game.ClickAndChange(continueButton));

        // The two modes keep separate level numbers, so the row's scene decides which of them to
        // read.
        Assert.Equal(levelNumber, scene == GameScenes.WordLink ? Prefs.CurrentLevelWL : Prefs.CurrentLevelWS);
        Assert.Equal(position, Prefs.CurrentLevel);
        Assert.Equal(unlockedGroup, Prefs.CurrentGroup);
        Assert.True(Prefs.IsLastLevel());
    }

    /// <summary>
    /// In the second row group 2 covers the levels 11 to 20, so 35 has no position in it. The
    /// button is still shown there, but pressing it must lead nowhere.
    /// </summary>
    [Theory]
    [InlineData((10 * Const.TOTAL_GROUP) + 1, Const.TOTAL_GROUP + 1, false)] // past the last shipped group: every level is done, nothing to continue
    [InlineData(35, 2, true)]     // a furthest level outside its group's list
    public void Continue_without_a_playable_furthest_level_stays_on_the_home_screen(int lastLevel, int unlockedGroup, bool shown)
    {
        game.Host.Store.SetString(PrefsKeys.Language, "english");
        Prefs.LastLevel = lastLevel;
        Prefs.UnlockedGroup = unlockedGroup;
        // A marker value: if the action wrote its choice before finding that there is no level to
        // play, the 3 would be gone at the end.
        Prefs.CurrentLevel = 3;
        game.Load(GameScenes.Home);
        var loads = SceneManager.LoadCount;
        var button = HomeFixture.Find("LastLevelButton");
        Assert.Equal(shown, button.ActiveSelf);

        // A hidden button cannot be clicked; its action must stay harmless all the same.
        if (shown)
            game.Click(button);
        else
            HomeManager.Instance!.OnPlayLastLevel();
        // A scene change runs over several frames, so a full second is stepped before the load
        // count is compared; checking at once could miss a load still on its way.
        game.Host.StepSeconds(1f, HomeFixture.Frame);

        Assert.Equal(loads, SceneManager.LoadCount);
        Assert.Equal(3, Prefs.CurrentLevel);
    }

    /// <summary>
    /// The row with nulls opens nothing first, so the back key goes straight to the quit question.
    /// </summary>
    [Theory]
    [InlineData("WheelButton", "BonusSpin")]
    [InlineData("LanguageButton", "LanguagePanel")]
    [InlineData(null, null)]
    public void The_back_key_closes_what_is_open_then_asks_before_quitting(string? opener, string? panel)
    {
        game.Host.Store.SetString(PrefsKeys.Language, "english");
        game.Load(GameScenes.Home);
        var confirm = HomeManager.Instance!.quitDialog!;
        if (opener != null)
        {
            game.Click(HomeFixture.Find(opener));
            game.Host.StepSeconds(0.4f, HomeFixture.Frame);
            Assert.True(HomeFixture.Find(panel!).ActiveSelf);
            game.PressBack();
            game.Host.StepSeconds(0.4f, HomeFixture.Frame);
            Assert.False(HomeFixture.Find(panel!).ActiveSelf);
            // The press that closed the panel must be used up by it; if it also reached the quit
            // dialog, one press would do two things.
            Assert.False(confirm.Node.ActiveSelf);
        }

        // The first press asks; a second one, or Cancel, takes the question back; only Quit quits.
        void Answer(Action answer, bool quits)
        {
            game.PressBack();
            Assert.True(confirm.IsShowing());
            game.Host.StepSeconds(0.4f, HomeFixture.Frame);
            answer();
            game.Host.StepSeconds(0.4f, HomeFixture.Frame);
            // Cancel and a second back press end with the dialog switched off, while Quit leaves
            // it on screen and sets the quit request. That is why the quitting answer comes last:
            // the steps before it need a closed dialog to start from.
            Assert.Equal(quits, confirm.Node.ActiveSelf);
            Assert.Equal(quits, Application.QuitRequested);
        }
        Answer(game.PressBack, quits: false);
        Answer(() => game.Click(confirm.cancelBtn!), quits: false);
        Answer(() => game.Click(confirm.quitBtn!), quits: true);
    }

    [Theory]
    [InlineData("english", "LEAVE THE GAME?", "QUIT")]
    [InlineData("Arabic", "هل تريد مغادرة اللعبة؟", "خروج")]
    public void The_quit_question_speaks_the_players_language(string language, string question, string quit)
    {
        game.Host.Store.SetString(PrefsKeys.Language, language);
        game.Load(GameScenes.Home);
        var confirm = HomeManager.Instance!.quitDialog!;
        game.PressBack();
        game.Host.StepSeconds(0.4f, HomeFixture.Frame);

        // The dialog has two title labels, titl for Arabic and title for the other language, and
        // the text is read from the one in use.
        var title = language == "Arabic" ? confirm.titl!.Text : confirm.title!.Text;
        Assert.Equal(question, title);
        // The button may hold several labels, so the match must also be active; the right text on
        // a hidden label would not count.
        Assert.Contains(confirm.quitBtn!.GetComponentsInChildren<Label>(), l => l.Node.ActiveSelf && l.Text == quit);
    }

    [Fact]
    public void The_switches_store_their_state_and_show_it()
    {
        game.Host.Store.SetString(PrefsKeys.Language, "english");
        game.Load(GameScenes.Home);
        var home = HomeManager.Instance!;
        // Reads the sprite afresh at each call, so the same helper sees the face before and after
        // a click.
        Image Face(string name) => HomeFixture.Find(name).GetComponent<Image>()!;
        Assert.Same(home.musicOn, Face("MusicButton").Sprite);

        game.Click(HomeFixture.Find("MusicButton"));
        game.Click(HomeFixture.Find("SoundButton"));

        // Prefs stores the switches as numbers, 0 for off and 1 for on. The lines after it check
        // that the running MusicManager followed too, and not just the stored value.
        Assert.Equal((0, 0), (Prefs.Music, Prefs.Sound));
        Assert.False(MusicManager.Instance!.isMusic);
        Assert.True(MusicManager.Instance.playerSound!.Mute);
        Assert.Same(home.musicOff, Face("MusicButton").Sprite);
        Assert.Same(home.soundOff, Face("SoundButton").Sprite);
        // The small icon on the button is an image of its own and has to change along with the
        // button's face.
        Assert.Equal("MusicOff", HomeFixture.Find("MusicButton/Icon").GetComponent<Image>()!.Sprite!.Name);

        game.Click(HomeFixture.Find("SoundButton"));
        Assert.Equal(1, Prefs.Sound);
        Assert.Same(home.soundOn, Face("SoundButton").Sprite);
    }
}
