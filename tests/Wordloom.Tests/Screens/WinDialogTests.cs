using Wordloom.Core;
using Wordloom.Scenes;
using Wordloom.Screens.Win;
using Wordloom.Services;
using Wordloom.Tests.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.Screens;

public sealed class WinDialogTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public WinDialogTests() => level.WriteLevel(7, "TEAMN", "TEAM|TEN");

    public void Dispose() => level.Dispose();

    // The player stands at position <paramref name="position"/> of group 2, the furthest level.
    private static void AtFurthest(int position)
    {
        Prefs.CurrentGroup = Prefs.UnlockedGroup = 2;
        Prefs.CurrentLevel = Prefs.UnlockedLevel = position;
        Prefs.LastLevel = 10 + position;
    }

    // As the board does when its last letter shows: the level is recorded, then the dialog opens.
    private void ShowWin()
    {
        level.Open(7);
        Win.RecordCompletion();
        Win.Show();
        level.Step(0.02f);
    }

    [Theory]
    [InlineData(1f, "TEAMN", "EXCELLENT!")]
    [InlineData(0f, "TEAMNSR", "BRILLIANT!")]
    public void TheWinThrowsConfettiPraisesByTheWheelAndRollsTheLevelNumberOn(float motion, string word, string praise)
    {
        Engine.Animation.Motion.Strength = motion;
        level.WriteLevel(7, word, "TEAM|TEN");
        ShowWin();
        var celebration = Win.Node.GetComponent<WinCelebration>()!;
        var confetti = Win.Node.GetComponentInChildren<ConfettiBurst>()!;

        Assert.Equal(praise, Win.levelTitle!.Text);
        Assert.Equal(motion > 0, confetti.IsBursting);
        Assert.Equal(motion > 0, celebration.IsRolling);
        if (motion > 0)
        {
            level.Step(0.2f);
            Assert.True(confetti.PiecesFlying > 40);
            Assert.NotEqual("LEVEL 13", Win.levelText!.Text);
        }
        level.Step(ConfettiBurst.Lifetime + 0.5f);
        Assert.Equal("LEVEL 13", Win.levelText!.Text);
        Assert.False(confetti.IsBursting);
        Assert.Equal(0, confetti.PiecesFlying);
    }

    [Theory]
    [InlineData(4, 5, 2, 15, 4, "4/10", 0.4f)]
    [InlineData(10, 1, 3, 21, 0, "10/10", 1f)]
    public void SolvingTheFurthestLevelAdvancesTheCounters(int position, int unlocked, int group, int last, int groupProgress, string text, float bar)
    {
        AtFurthest(position);
        ShowWin();

        Assert.Equal(unlocked, Prefs.UnlockedLevel);
        Assert.Equal((group, group), (Prefs.UnlockedGroup, Prefs.CurrentGroup));
        Assert.Equal(last, Prefs.LastLevel);
        Assert.Equal(groupProgress, Prefs.GetGroupProgress(group));
        // The group just played keeps its record; a finished one shows 10/10 on the map.
        Assert.Equal(position, Prefs.GetGroupProgress(2));
        Assert.Equal(text, Win.progressText!.Text);
        level.Step(0.5f);
        Assert.Equal(bar, Win.progressImage!.FillAmount, 3);
        Assert.True(Manager.Instance!.IsPaused);
    }

    [Fact]
    public void TheRewardIsSavedAtOnceAndTheGiftOnlyCountsItUpAsTheCoinsLand()
    {
        AtFurthest(4);
        Prefs.Coins = 100;
        ShowWin();
        Assert.Equal(150, Prefs.Coins);
        Assert.Equal("100", Win.rubyBalance!.Text);

        // 0.5 s wait, 0.9 s pulse, then a coin every 0.1 s that lands 0.6 s after leaving.
        level.Step(1.98f);
        Assert.Equal("100", Win.rubyBalance.Text);
        level.Step(0.05f);
        Assert.Equal("110", Win.rubyBalance.Text);
        level.Step(0.42f);
        Assert.Equal("150", Win.rubyBalance.Text);
        Assert.Equal(150, Prefs.Coins);
    }

    [Theory]
    [InlineData(1f, "100")]
    [InlineData(0f, "110")]
    public void ReducedMotionShortensTheCoinFlightWithoutChangingWhatIsPaid(float motion, string shownAt1600Ms)
    {
        Engine.Animation.Motion.Strength = motion;
        AtFurthest(4);
        Prefs.Coins = 100;
        ShowWin();

        // The first coin leaves at 1.4 s; at full motion it lands at 2.0 s, on a calm screen a quarter as late.
        level.Step(1.58f);
        Assert.Equal(shownAt1600Ms, Win.rubyBalance!.Text);
        level.Step(2f);
        Assert.Equal("150", Win.rubyBalance.Text);
        Assert.Equal(150, Prefs.Coins);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(1.5f)]
    [InlineData(2.2f)]
    public void LeavingTheSceneAtAnyMomentOfTheGiftNeitherLosesNorRepaysCoins(float after)
    {
        AtFurthest(4);
        Prefs.Coins = 100;
        ShowWin();
        level.Step(after);

        level.Host.LoadScene(GameScenes.Home);
        level.Step(0.5f);

        Assert.Equal(150, Prefs.Coins);
    }

    [Fact]
    public void ReplayingAnEarlierLevelAdvancesNothingAndPaysNothing()
    {
        AtFurthest(4);
        Prefs.CurrentLevel = 2;
        Prefs.Coins = 100;
        ShowWin();
        level.Step(3f);

        Assert.Equal((4, 14, 0), (Prefs.UnlockedLevel, Prefs.LastLevel, Prefs.GetGroupProgress(2)));
        Assert.Equal(100, Prefs.Coins);
        Assert.False(Win.isWinGiftEffect);
        Assert.Equal("LEVEL 13", Win.levelText!.Text);
        // Five letters on the wheel earn the middle praise.
        Assert.Equal("EXCELLENT!", Win.levelTitle!.Text);
        Assert.Equal("2/10", Win.progressText!.Text);
    }

    [Fact]
    public void NextAndMenuWaitForTheGiftEffect()
    {
        AtFurthest(4);
        ShowWin();
        level.Step(1f);
        Win.NextClick();
        Win.OnMenuClick();
        Assert.Equal(4, Prefs.CurrentLevel);
        Assert.True(Win.Node.ActiveSelf);

        // The effect ends 0.3 s after the last of the five coins has left: 0.5 + 0.9 + 0.5 + 0.3 s.
        level.Step(1.16f);
        Assert.True(Win.isWinGiftEffect);
        level.Step(0.06f);
        Win.NextClick();
        Assert.Equal(5, Prefs.CurrentLevel);
        Assert.Equal(7, Prefs.CurrentLevelWS);
    }

    [Fact]
    public void AfterTheLastShippedLevelTheLevelScreenShowsTheLastGroup()
    {
        level.CopyShippedGroups(2);
        var groups = ProfileSanitiser.CountGroups();
        Assert.Equal(2, groups);
        Prefs.CurrentGroup = Prefs.UnlockedGroup = groups;
        Prefs.CurrentLevel = Prefs.UnlockedLevel = 10;
        Prefs.LastLevel = 10 * groups;
        ShowWin();
        level.Step(3f);
        Assert.Equal(groups + 1, Prefs.UnlockedGroup);

        Win.OnMenuClick();

        Assert.Equal((groups, 10), (Prefs.CurrentGroup, Prefs.CurrentLevel));
        Assert.Equal(10, Prefs.GetGroupProgress(groups));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void NextAfterTheTenthPositionGoesOnInTheNextGroup(bool furthest, int unlockedAfter)
    {
        AtFurthest(10);
        if (!furthest)
            (Prefs.UnlockedGroup, Prefs.UnlockedLevel) = (3, 3);
        Prefs.CurrentLevelWS = 10;
        level.Open(7);
        (Win.isWLGame, Win.isWSGame) = (false, true);
        Win.RecordCompletion();
        Win.Show();
        level.Step(3f);
        Win.NextClick();

        Assert.Equal((11, 1, 3), (Prefs.CurrentLevelWL, Prefs.CurrentLevel, Prefs.CurrentGroup));
        Assert.Equal((unlockedAfter, 3), (Prefs.UnlockedLevel, Prefs.UnlockedGroup));
    }

    [Theory]
    [InlineData(3, 15, true)]
    [InlineData(5, 15, true)]
    [InlineData(4, 15, false)]
    [InlineData(0, 15, false)]
    public void AnInterstitialComesOnlyWhenTheFurthestLevelIsAMultipleOfTheFrequency(int every, int lastLevel, bool shown)
    {
        level.Open(7);
        Manager.Instance!.showAdAfterLevel = every;
        Prefs.LastLevel = lastLevel;
        Utils.OnLevelComplete(2);

        Assert.Equal(shown ? 1 : 0, CountLog("ShowInterstitial"));
    }
}
