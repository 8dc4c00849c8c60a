/*
 * Plays the daily puzzle through the game's scenes on a headless host: from the calendar into the
 * Word Link board, through the win dialog and back. The tests act by clicks and by moving the
 * manual clock, then read what the scenes left in Prefs, DailyRecord and WLControll. That state is
 * static, so a fixture has to exist before a preference is set.
 */
using Wordloom.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens.Daily;
using Wordloom.WordLink;

namespace Wordloom.Tests.Screens.Daily;

public sealed class DailyScreenTests : IDisposable
{
    // The fixture starts from the game's one reset, the daily puzzle's state included.
    private HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private static Button Play => HomeFixture.Find("PlayButton").GetComponent<Button>()!;

    // Every answer of the open board, as a swipe would give it.
    private void SolveBoard()
    {
        // ToList takes the answers out before the first one is checked, so the loop does not hang
        // on the live lines while the board changes.
        foreach (var answer in WordRegion.instance!.lines.Select(l => l.answer).ToList())
            WordRegion.instance.CheckAnswer(answer);
        // The win dialog comes up after its own delay; half a second more lets it open before the
        // caller looks for it.
        game.Host.StepSeconds(DailyWinDialog.Delay + 0.5f, HomeFixture.Frame);
    }

    [Theory]
    [InlineData("english", "PLAY TODAY", "SOLVED TODAY", false)]
    [InlineData("Arabic", "العب لغز اليوم", "تم حل لغز اليوم", true)]
    public void Todays_puzzle_from_home_pays_once_marks_the_calendar_and_leaves_the_catalogue_alone(string language, string play, string done, bool rightToLeft)
    {
        // The field already holds an English fixture. It goes before the next one is built, so two
        // hosts are not alive together, and Dispose later ends the replacement.
        game.Dispose();
        game = new HomeFixture(language);
        Prefs.Coins = 100;
        Prefs.CurrentLevelWL = 3;
        game.Load(GameScenes.Home);
        Assert.Equal(GameScenes.Daily, game.ClickAndChange(HomeFixture.Find("DailyButton")));
        Assert.Equal((play, rightToLeft), HomeFixture.Caption(Play.Node));
        Assert.True(Play.Interactable);

        Assert.Equal(GameScenes.WordLink, game.ClickAndChange(Play.Node));
        // Works out the day's puzzle from the language and the clock, apart from the scene, to
        // compare with the board that opened.
        var expected = Engine.Content.Resources.Load<WLData>(ResourcePaths.DailyLevel(language, DailyPuzzle.NumberFor(language, game.Clock.LocalNow)))!;
        Assert.Equal(expected.word, WLControll.instance!.gameLevel!.word);
        SolveBoard();

        var win = WLControll.instance.dailyWin!;
        Assert.True(win.IsShowing());
        Assert.False(WLControll.instance.winDialog!.Node.ActiveSelf);
        Assert.Equal(100 + DailyRecord.Reward, Prefs.Coins);
        Assert.Equal((1, 1, 3), (Prefs.LastLevel, Prefs.UnlockedLevel, Prefs.CurrentLevelWL));
        Assert.True(DailyRecord.IsSolved(game.Clock.LocalNow));

        Assert.Equal(GameScenes.Daily, game.ClickAndChange(HomeFixture.Find("DailyWinDialog/Panel/Continue")));
        Assert.Equal((done, rightToLeft), HomeFixture.Caption(Play.Node));
        Assert.False(Play.Interactable);
        // The fixture's clock stands at 1 March, so Day1 gets the check and Day2 does not.
        Assert.True(HomeFixture.Find("Calendar/Day1/Check").ActiveSelf);
        Assert.False(HomeFixture.Find("Calendar/Day2/Check").ActiveSelf);
        var streak = HomeFixture.Find(rightToLeft ? "StreakRtl" : "Streak");
        Assert.True(streak.ActiveSelf);
        Assert.EndsWith(" 1", streak.GetComponent<Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clock_set_back_plays_the_puzzle_without_paying_and_a_catalogue_level_after_it_is_the_catalogue_one()
    {
        // Visiting on 20 March and then going back to the 1st makes the later visit the one that
        // counts: the puzzle still opens, but the coins stay at 100.
        game.Clock.LocalNow = new DateTime(2025, 3, 20, 12, 0, 0);
        game.Load(GameScenes.Daily);
        game.Clock.LocalNow = new DateTime(2025, 3, 1, 12, 0, 0);
        Prefs.Coins = 100;
        game.Load(GameScenes.Daily);

        Assert.Equal(GameScenes.WordLink, game.ClickAndChange(Play.Node));
        SolveBoard();
        Assert.Equal(100, Prefs.Coins);
        Assert.False(HomeFixture.Find("DailyWinDialog/Panel/Reward").ActiveSelf);

        Assert.Equal(GameScenes.Daily, game.ClickAndChange(HomeFixture.Find("DailyWinDialog/Panel/Continue")));
        Prefs.CurrentLevelWL = 1;
        game.Load(GameScenes.WordLink);
        Assert.Equal(1, WLControll.instance!.level);
    }
}
