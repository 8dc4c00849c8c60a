/*
 * Plays small word-link levels on a headless host and checks how a submitted word is judged, what
 * hints and picks cost and reveal, and how a level ends. Words arrive by a simulated swipe or
 * straight through CheckAnswer; the tests then read the slots, the preview colour, the saved
 * preferences and the number of times a chosen sound was heard. Listen starts that count, so it is
 * called just before the action under test.
 */
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class AnswerCheckTests : IDisposable
{
    // TEN crosses TEAM at their first letters, so finding TEN also shows TEAM's T.
    private readonly WordLinkLevel level = new();

    /// <summary>
    /// Writes the level without opening it, so a test can still set coins, saved progress or
    /// motion, which must be in place before Open. The last list holds the extra words; "ten" is in
    /// it although TEN is an answer.
    /// </summary>
    public AnswerCheckTests() => level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|ten|mate");

    public void Dispose() => level.Dispose();

    private static Color PreviewColor => Preview.backgroundRT!.Node.GetComponent<Image>()!.Color;

    [Fact]
    public void AWordAlreadyOnTheBoardTakesTheExistColourAndSoundSeven()
    {
        level.Open();
        level.SwipeWord("TEN");
        // Listening starts after the first swipe, so the count covers the repeat alone.
        level.Listen(7);
        level.SwipeWord("TEN");

        Assert.Equal(Preview.existColor, PreviewColor);
        Assert.Equal(1, Heard);
        Assert.Equal(0, Prefs.ExtraProgress);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void ARefusedWordShakesThePreviewWithTheWrongSoundUnlessMotionIsOff(float motion, bool shakes)
    {
        Motion.Strength = motion;
        level.Open();
        var box = Preview.Node;
        var rest = box.LocalPosition;
        level.Listen(9);
        // MAT can be spelled from the wheel but is neither an answer nor an extra word.
        level.SwipeWord("MAT");

        Assert.Equal(1, Heard);
        Assert.Equal(Preview.wrongColor, PreviewColor);
        // 0.03 seconds falls inside the shake; a second later the box must be back exactly where
        // it started.
        level.Step(0.03f);
        Assert.Equal(shakes, MathF.Abs(box.LocalPosition.X - rest.X) > 1f);
        level.Step(1f);
        Assert.Equal(rest, box.LocalPosition);
    }

    [Fact]
    public void AnAnswerThatIsAlsoAnExtraWordIsJudgedAsAnAnswer()
    {
        level.Open();
        level.Listen(2);
        Board.CheckAnswer("TEN");

        Assert.True(Slot("TEN").IsShown());
        Assert.Equal(1, Heard);
        Assert.Equal(0, Prefs.ExtraProgress);
    }

    /// <summary>
    /// "mate" is in the extra list as written, so it counts there and makes no wrong sound; "team"
    /// differs from the answer TEAM in case and is in no list, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("mate", 1, 0)]
    [InlineData("team", 0, 1)]
    public void ALowerCaseWordNeverMatchesASlot(string word, int extra, int wrongSounds)
    {
        level.Open();
        level.Listen(9);
        Board.CheckAnswer(word);

        Assert.False(Slot("TEAM").IsShown());
        Assert.Equal(extra, Prefs.ExtraProgress);
        Assert.Equal(wrongSounds, Heard);
    }

    [Fact]
    public void AHintSkipsTheLettersACrossingWordRevealed()
    {
        // Exactly the price of one hint, so the balance ends at 0.
        Prefs.Coins = 25;
        level.Open();
        level.SwipeWord("TEN");
        level.Click("Hint");

        // TEN has already shown the shared T, so the hint opens the E; the saved "1100" has one
        // digit per cell, 1 for shown.
        Assert.Equal([true, true, false, false], Slot("TEAM").cells.Select(c => c.IsShown));
        Assert.Equal(0, Prefs.Coins);
        Assert.Equal(["1100", "111"], Prefs.GetWLLevelProgress(1));
    }

    /// <summary>
    /// A pick costs 50: with 49 coins nothing is armed or charged, with 50 the first tap takes them
    /// all and the second leaves the pick armed.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void TwoPickBoxTapsChargeOnce(int coins, bool armed)
    {
        Prefs.Coins = coins;
        level.Open();
        level.Click("PickBox");
        level.Click("PickBox");

        Assert.Equal(armed, GameState.enablePickBox);
        Assert.Equal(armed ? coins - 50 : coins, Prefs.Coins);
        level.Step(0.02f);
        Assert.Equal(armed, Armed.IsShown);
    }

    private static Wordloom.WordLink.PickArmedIndicator Armed =>
        Engine.Core.SceneManager.ActiveScene!.Find("Canvas")!.GetComponent<Wordloom.WordLink.PickArmedIndicator>()!;

    [Fact]
    public void ThePickMessageLeavesTheBoardFreeAndTheArmedRingGoesWithTheChosenCell()
    {
        Prefs.Coins = 50;
        level.Open();
        level.Click("PickBox");
        level.Step(0.02f);

        // The message sits below every cell of the board.
        var message = Engine.Core.SceneManager.ActiveScene!.Find("Overlay/Message/Banner")!;
        // Half the height is added to reach the top edge, and the factor of 100 turns layout units
        // into those of Position; the cells' lower edges are worked out the same way, with the
        // board's scale applied.
        var messageTop = message.Position.Y + (Scenes.Theme.MessageHeight / 200f);
        Assert.All(Board.lines.SelectMany(l => l.cells), c => Assert.True(c.Node.Position.Y - (Board.cellSize * Board.lineWordsTr!.LocalScale.X / 200f) > messageTop));
        Assert.True(Armed.IsShown);

        level.Host.Click(Slot("TEN").cells[0].Node);
        level.Step(0.02f);
        Assert.False(Armed.IsShown);
    }

    [Fact]
    public void ThePickThatRevealsTheLastLetterCompletesTheLevelAndTheWinDialogFollowsASecondLater()
    {
        // Leaves the N of TEN as the one hidden letter, so a single pick finishes the level.
        Prefs.SetWLLevelProgress(1, ["1111", "110"]);
        level.Open();
        level.Click("PickBox");
        // A tap on a revealed letter keeps the pick armed.
        level.Host.Click(Slot("TEN").cells[1].Node);
        Assert.True(GameState.enablePickBox);

        level.Host.Click(Slot("TEN").cells[2].Node);
        Assert.False(GameState.enablePickBox);
        Assert.True(Slot("TEN").IsShown());
        // Finishing the level clears its saved progress.
        Assert.Empty(Prefs.GetWLLevelProgress(1));

        level.Listen(12);
        // The two steps stop at 0.95 and 1.01 seconds, on either side of the one-second delay.
        level.Step(0.95f);
        Assert.False(Win.Node.ActiveSelf);
        level.Step(0.06f);
        Assert.True(Win.Node.ActiveSelf);
        Assert.Equal(1, Heard);
    }

    [Fact]
    public void ALevelWhoseLettersSpellNoAnswerIsNotPlayedAndPaysNothing()
    {
        level.WriteLevel(2, "AB", "XYZ");
        Prefs.CurrentLevelWL = 2;
        var coins = Prefs.Coins;
        level.Host.LoadScene(Scenes.GameScenes.WordLink);
        // Well past the one-second delay, so a win dialog, if one were coming, would be open by
        // now.
        level.Step(3f);

        Assert.False(Win.Node.ActiveSelf);
        Assert.Empty(Board.lines);
        Assert.Equal((coins, 1), (Prefs.Coins, Prefs.LastLevel));
        Assert.Contains(Log.Recent, e => e.Message.Contains("cannot spell any of its answers", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInterfaceTextMissingFromTheAssetShowsNoValueAndIsReportedOnce()
    {
        var texts = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LanguageData", "english.json")))!;
        var items = texts["gameItem"]!.AsArray();
        items.Remove(items.First(i => (int)i!["languageElement"]! == (int)LanguageElementType.PickBox_Message));
        level.Write("LanguageData/english", texts.ToJsonString());
        // A manager that already exists holds the full texts in memory, so it has to reload to see
        // the asset with the entry taken out.
        LanguageManager.Instance?.LoadLocalizedText("english");
        Prefs.Coins = 200;
        level.Open();

        level.Click("PickBox");
        // The second tap asks for the missing text again, yet the log must hold one report.
        level.Click("PickBox");

        Assert.True(GameState.enablePickBox);
        Assert.Single(Log.Recent, e => e.Message.Contains("have no PickBox_Message", StringComparison.Ordinal));
    }
}
