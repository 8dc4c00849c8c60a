using Wordloom.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Services;
using Wordloom.Services.Dialogs;

namespace Wordloom.Tests.Screens.Statistics;

public sealed class StatisticsScreenTests : IDisposable
{
    private HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private static string Row(int row) => HomeFixture.Find($"Card/Row{row}/Value").GetComponent<Label>()!.Text;

    [Theory]
    [InlineData("english", "WORD LINK LEVELS", false)]
    [InlineData("Arabic", "مستويات ربط الكلمات", true)]
    public void The_screen_from_home_shows_every_figure_from_the_profile_in_either_language(string language, string firstName, bool rightToLeft)
    {
        game.Dispose();
        game = new HomeFixture(language);
        var store = game.Host.Store;
        store.SetInt(PrefsKeys.LastLevelOf("english"), 8);
        store.SetInt(PrefsKeys.LastLevelOf("Arabic"), 3);
        store.SetInt(Wordloom.Core.Statistics.WordsFoundKey, 12);
        store.SetInt(PrefsKeys.TotalExtraAdded, 5);
        store.SetInt(Wordloom.Core.Statistics.HintsUsedKey, 2);
        store.SetInt(DailyRecord.BestStreakKey, 4);
        store.SetInt(Wordloom.Core.Statistics.SecondsPlayedKey, 3725);
        game.Load(GameScenes.Home);

        Assert.Equal(GameScenes.Statistics, game.ClickAndChange(HomeFixture.Find("StatisticsButton")));

        Assert.Equal(["5", "4", "12", "5", "2", "4", "1:02"], Enumerable.Range(1, 7).Select(Row));
        Assert.Equal((firstName, rightToLeft), HomeFixture.Caption(HomeFixture.Find("Card/Row1")));
        var name = HomeFixture.Find(rightToLeft ? "Card/Row1/NameRtl" : "Card/Row1/Name").GetComponent<RectTransform>()!;
        var value = HomeFixture.Find("Card/Row1/Value").GetComponent<RectTransform>()!;
        Assert.Equal(rightToLeft, name.AnchoredPosition.X > value.AnchoredPosition.X);

        game.PressBack();
        game.Host.StepSeconds(ScreenFader.DURATION * 3, HomeFixture.Frame);
        Assert.Equal(GameScenes.Home, HomeFixture.SceneIndex);
    }

    [Fact]
    public void A_damaged_counter_shows_zero_and_the_time_played_counts_across_scenes_into_the_next_visit()
    {
        game.Host.Store.SetInt(Wordloom.Core.Statistics.WordsFoundKey, -9);
        PlayClock.Save();
        var before = Wordloom.Core.Statistics.SecondsPlayed;
        PlayClock.StartCounting();
        game.Load(GameScenes.Statistics);
        Assert.Equal("0", Row(3));

        game.Host.StepSeconds(3f, HomeFixture.Frame);
        game.Load(GameScenes.Home);
        game.Host.StepSeconds(62f, HomeFixture.Frame);
        Assert.InRange(Wordloom.Core.Statistics.SecondsPlayed - before, 0, 1);

        game.Load(GameScenes.Statistics);
        Assert.InRange(Wordloom.Core.Statistics.SecondsPlayed - before, 65, 67);
        Assert.Equal("0:01", Row(7));
    }
}
