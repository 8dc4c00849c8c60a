/*
 * Drives word-link and word-search levels and the home screen's wheel through test fixtures, then
 * reads coins, level position and saved progress through the static Prefs. Both win tests put the
 * player on the furthest level with AtFurthest, find the last word, and call
 * AssertAdvancedAndPaidOnce twice, before and after the win dialog appears, so a second payment
 * would fail the same check. The other tests cover paying for a hint, a pick or a spin. Each
 * builds its fixture before it touches Prefs.
 */
using Wordloom.Core;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Tests.WordLink;
using Wordloom.Tests.WordSearch;
using Wordloom.WordLink;

namespace Wordloom.Tests.Reliability;

// The profile store commits every write before it returns, so what it holds right after an event is
// what a kill at that instant leaves: each test looks at the profile at the moment the player earns or
// pays, without the quit, pause or dialog that used to save it later.
public sealed class EarnedAtOnceTests
{
    /// <summary>
    /// Each mark is a word's letter and a position in it: a1 to a3 lay CAT along the top row, b1 to
    /// b3 lay DOG down column 0 from row 1. Selecting (0,0) to (0,2) and (1,0) to (3,0) therefore
    /// finds both.
    /// </summary>
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    /// <summary>
    /// Current and unlocked positions are set equal so that the level counts as the furthest one,
    /// not as a replay.
    /// </summary>
    private static void AtFurthest(int position)
    {
        Prefs.CurrentGroup = Prefs.UnlockedGroup = 2;
        Prefs.CurrentLevel = Prefs.UnlockedLevel = position;
        Prefs.LastLevel = 10 + position;
    }

    /// <summary>
    /// Expects the caller to have started from AtFurthest and 100 coins: position 3 must give
    /// unlocked level 4, last level 14 and 150 coins.
    /// </summary>
    private static void AssertAdvancedAndPaidOnce(int position)
    {
        Assert.Equal((position + 1, 10 + position + 1), (Prefs.UnlockedLevel, Prefs.LastLevel));
        Assert.Equal(150, Prefs.Coins);
    }

    [Fact]
    public void TheLastWordOfAWordLinkLevelAdvancesAndPaysBeforeTheWinDialogAndOnlyOnce()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(7, "TEAMN", "TEAM|TEN");
        AtFurthest(3);
        Prefs.Coins = 100;
        level.Open(7);
        level.SwipeWord("TEAM");
        level.SwipeWord("TEN");

        Assert.False(WordLinkLevel.Win.Node.ActiveSelf);
        Assert.Empty(Prefs.GetWLLevelProgress(7));
        AssertAdvancedAndPaidOnce(3);

        // Long enough for the dialog to open; unchanged figures afterwards show that opening it
        // pays nothing more.
        level.Step(4f);
        Assert.True(WordLinkLevel.Win.Node.ActiveSelf);
        AssertAdvancedAndPaidOnce(3);
    }

    [Fact]
    public void TheLastWordOfAWordSearchLevelAdvancesAndPaysBeforeTheWinDialogAndOnlyOnce()
    {
        using var level = new WordSearchLevel();
        level.WriteBoard(4, CatDog, "CAT", "DOG");
        AtFurthest(4);
        Prefs.Coins = 100;
        level.Open(4);
        level.Select(0, 0, 0, 2);
        level.Select(1, 0, 3, 0);

        Assert.False(WordSearchLevel.Manager.winDialog!.Node.ActiveSelf);
        Assert.False(level.Host.Store.HasKey(PrefsKeys.WSGameWordFound(4)));
        AssertAdvancedAndPaidOnce(4);

        level.Host.StepSeconds(4f, WordSearchLevel.Frame);
        Assert.True(WordSearchLevel.Manager.winDialog.Node.ActiveSelf);
        AssertAdvancedAndPaidOnce(4);
    }

    [Fact]
    public void AWordSearchHintSavesItsLetterWithItsCoins()
    {
        using var level = new WordSearchLevel();
        level.WriteBoard(3, CatDog, "CAT", "DOG");
        Prefs.Coins = 100;
        level.Open(3);

        level.Click("Hint");

        Assert.Equal(75, Prefs.Coins);
        // One string per word and one digit per letter: the hint opened the first letter of CAT
        // and none of DOG.
        Assert.Equal(["100", "000"], Prefs.GetWSGameProgress(3));
    }

    [Fact]
    public void ABoughtPickSurvivesARestartAndIsSpentWithTheLetterItReveals()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        Prefs.Coins = 100;
        level.Open();
        level.Click("PickBox");
        Assert.Equal((50, true), (Prefs.Coins, Prefs.PickBoxArmed));

        // A new process starts with nothing armed in memory.
        GameState.enablePickBox = false;
        // Opening again has to arm the pick from the profile, since the flag in memory was just
        // cleared.
        level.Open();
        Assert.True(GameState.enablePickBox);
        level.Host.Click(WordLinkLevel.Slot("TEN").cells[0].Node);

        // The reveal clears the armed flag and saves a letter, but the balance stays at 50 because
        // the pick was paid for when bought.
        Assert.False(Prefs.PickBoxArmed);
        Assert.Contains(Prefs.GetWLLevelProgress(1), entry => entry.Contains('1', StringComparison.Ordinal));
        Assert.Equal(50, Prefs.Coins);
    }

    [Fact]
    public void ThePickBoxChargesNothingOnAFinishedBoard()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        level.Open();
        level.SwipeWord("TEAM");
        level.SwipeWord("TEN");
        // Read after the win has paid, so the comparison sees only what the click does.
        var coins = Prefs.Coins;

        level.Click("PickBox");

        Assert.Equal(coins, Prefs.Coins);
        Assert.False(Prefs.PickBoxArmed);
    }

    [Fact]
    public void ASpinCutShortIsGivenBackAtTheNextStartAndAFinishedOneIsPaidAndClosed()
    {
        using var game = new Screens.HomeFixture();
        game.Host.Store.SetString(PrefsKeys.LastGiftTime, "2025-03-02T00:00:00");
        Prefs.SpinNum = 1;
        Prefs.Coins = 0;
        game.Load(GameScenes.Home);
        game.Click(Screens.HomeFixture.Find("WheelButton"));
        game.Host.StepSeconds(1f, Screens.HomeFixture.Frame);
        var wheel = HomeManager.Instance!.spinPanel!;
        game.Click(wheel.spinBtn!);
        game.Host.StepSeconds(1f, Screens.HomeFixture.Frame);

        // One second into the turn the spin is already deducted and marked as in progress; giving
        // it back restores the count from 0 to 1 and clears the mark.
        Assert.Equal((0, true), (Prefs.SpinNum, Prefs.SpinInProgress));
        Assert.True(Prefs.GiveBackUnfinishedSpin());
        Assert.Equal((1, false), (Prefs.SpinNum, Prefs.SpinInProgress));

        // Played to its end, the spin pays its sector and nothing is given back.
        Prefs.SpinNum = 0;
        // The wheel is still turning, but the give-back cleared its mark, so the running state is
        // put back by hand before the spin plays out.
        Prefs.SpinInProgress = true;
        Assert.True(game.Host.StepUntil(() => !wheel.spin && !wheel.stopspin, 800, Screens.HomeFixture.Frame));
        Assert.True(Prefs.Coins > 0);
        Assert.False(Prefs.GiveBackUnfinishedSpin());
        Assert.Equal(0, Prefs.SpinNum);
    }
}
