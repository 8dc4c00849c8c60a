/*
 * Drives the extra-word feature through a loaded level, from the moment a word outside the board's
 * answers is accepted to the claim that turns collected words into coins. The constructor writes
 * level 1 with TEAM and TEN as answers, and each test then opens it, so progress set in Prefs
 * before that call is what the level starts with. Words enter through Board.CheckAnswer or a
 * swipe, and their results are read from Prefs, the tracker and the dialog. Time moves only when a
 * test steps it, which lets the checks fall just before and just after each delay.
 */
using Wordloom.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class ExtraWordTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    /// <summary>
    /// Writes the level without opening it, so a test can still set Prefs first.
    /// </summary>
    public ExtraWordTests() => level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET|MEAT");

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Set only once a level is open; reading it earlier gives null despite the exclamation mark.
    /// </summary>
    private static ExtraWord Tracker => ExtraWord.instance!;

    private static ExtraWordDialog Dialog => Controller.extraWord!;

    // Letters shown: those of earlier flights wait hidden for the next one.
    private static List<string> FlyingLetters() =>
        [.. MonoUtils.Instance!.textFlyTransform!.Children.Where(n => n.ActiveSelf).Select(n => n.GetComponentInChildren<Label>()!.Text)];

    [Fact]
    public void A_new_extra_word_flies_last_letter_first_and_is_counted_at_once()
    {
        level.Open();
        level.Listen(8);
        Board.CheckAnswer("TEA");

        Assert.Equal(1, Heard);
        // No time has been stepped yet, so the count and the saved word cannot depend on the
        // flight finishing.
        Assert.Equal(1, Prefs.ExtraProgress);
        Assert.Equal(1, Prefs.TotalExtraAdded);
        Assert.Equal(["TEA"], Prefs.GetExtraWords(1));
        Assert.Equal(["A"], FlyingLetters());
        level.Step(0.05f);
        Assert.Equal(["A", "E"], FlyingLetters());
        level.Step(0.05f);
        Assert.Equal(["A", "E", "T"], FlyingLetters());

        // The glow check runs 3 × 0.05 + 0.4 s after the word; the letters go 0.3 s after that.
        level.Step(0.43f);
        // 0.05 + 0.05 + 0.43 = 0.53 s have passed, just short of the 0.55 s check; the next 0.03 s
        // makes 0.56 s and crosses it.
        Assert.Equal(0, CountLog("OnTextMoveToComplete()"));
        level.Step(0.03f);
        Assert.Equal(1, CountLog("OnTextMoveToComplete()"));
        Assert.Equal(1, CountLog("OnTextMoveToComplete()2"));
        // Brings the total to 0.87 s, past the 0.55 + 0.3 = 0.85 s at which the letters go.
        level.Step(0.31f);
        Assert.Empty(FlyingLetters());
    }

    [Fact]
    public void A_repeat_shows_the_banner_once_and_is_ignored_while_the_banner_is_up()
    {
        // Stored as already found before the level opens, so the first answer below is a repeat.
        Prefs.SetExtraWords(1, ["TEA"]);
        level.Open();
        level.Listen(7);
        Board.CheckAnswer("TEA");
        Assert.Equal(1, Heard);
        Assert.True(Tracker.existMessage!.ActiveSelf);
        Assert.Equal("ALREADY FOUND", Tracker.messageText!.Text);

        // The banner still blocks a repeat after 1.0 s and no longer does after 1.15 s, so its end
        // lies between the two.
        level.Step(1.0f);
        Board.CheckAnswer("TEA");
        Assert.Equal(1, Heard);
        Assert.Equal(0, Prefs.ExtraProgress);

        level.Step(0.15f);
        Board.CheckAnswer("TEA");
        Assert.Equal(2, Heard);
    }

    /// <summary>
    /// The word adds one to the stored progress before the check against the target of 5: 4 becomes
    /// 5 and lights the glow, 2 becomes 3 and gives only the flash.
    /// </summary>
    [Theory]
    [InlineData(4, true, false)]
    [InlineData(2, false, true)]
    public void The_glow_comes_on_at_the_target_and_the_flash_turns_below_it(int progress, bool glow, bool flash)
    {
        Prefs.ExtraProgress = progress;
        level.Open();
        Board.CheckAnswer("NET");
        // Just past the 0.55 s check of a three-letter word; a longer word would need a longer
        // step.
        level.Step(0.56f);

        Assert.Equal(glow, Tracker.lightOpenEffect!.ActiveSelf);
        Assert.Equal(flash, Tracker.lightEffect!.ActiveSelf);
        level.Step(0.41f);
        Assert.False(Tracker.lightEffect.ActiveSelf);
    }

    /// <summary>
    /// Progress of 3 is below the target of 5 and 7 is above it, yet both are paid in full. The
    /// last case closes the dialog during the flight, which must not lose coins.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(3, true)]
    public void A_claim_pays_every_collected_word_at_once_and_the_label_counts_up_as_the_coins_land(int progress, bool closeAtOnce)
    {
        Prefs.ExtraProgress = progress;
        Prefs.Coins = 0;
        level.Open();
        Controller.OnExtraWordClick();
        level.Step(0.5f);
        Assert.Equal($"{progress}/5", Dialog.progressText!.Text);

        Dialog.Claim();
        // The saved balance is paid before any time passes, while the label below still reads 0
        // because no coin has landed.
        Assert.Equal(progress * WordLinkScene.RubyFlyCoins, Prefs.Coins);
        level.Step(0.02f);
        Assert.Equal("0", Controller.coinsText!.Text);
        Assert.Equal(0, Prefs.ExtraProgress);
        Assert.False(Dialog.claimButton!.ActiveSelf);
        Assert.Equal("0/5", Dialog.progressText.Text);
        Assert.False(Tracker.lightOpenEffect!.ActiveSelf);
        if (closeAtOnce)
            Dialog.Close();

        // The wait grows by 0.1 s for each coin after the first: 0.7 s for 3 words and 1.1 s for
        // 7.
        level.Step(0.1f * (progress - 1) + 0.5f);
        Assert.Equal(progress * WordLinkScene.RubyFlyCoins, Prefs.Coins);
        Assert.Equal($"{progress * WordLinkScene.RubyFlyCoins}", Controller.coinsText.Text);
        // A further second shows that no late landing pays the balance again.
        level.Step(1f);
        Assert.Equal(progress * WordLinkScene.RubyFlyCoins, Prefs.Coins);
    }

    [Fact]
    public void The_dialog_lists_the_words_found_here_and_keeps_them_where_the_claim_was()
    {
        level.Open();
        level.SwipeWord("TEA");
        level.SwipeWord("NET");
        level.Step(2f);
        Controller.OnExtraWordClick();
        level.Step(0.5f);

        var shelf = Dialog.Node.GetComponentInChildren<ExtraWordsShelf>()!;
        Assert.Equal(["TEA", "NET"], shelf.Shown);
        var tea = Dialog.Node.Find("Panel/FoundWords/Word0")!;
        var net = Dialog.Node.Find("Panel/FoundWords/Word1")!;
        // Equal heights and opposite sides of x = 0 together mean one row around the centre.
        Assert.Equal(tea.LocalPosition.Y, net.LocalPosition.Y, 3);
        Assert.True(tea.LocalPosition.X < 0 && net.LocalPosition.X > 0, "one centred row, in the order found");
        var above = tea.LocalPosition.Y;

        Dialog.Claim();
        level.Step(0.02f);
        Assert.Equal(["TEA", "NET"], shelf.Shown);
        // Y grows upwards, so a smaller value is lower on the panel.
        Assert.True(tea.LocalPosition.Y < above, "the words move down into the claim button's place");
    }

    [Fact]
    public void The_dialog_follows_a_progress_changed_while_it_is_open()
    {
        level.Open();
        Controller.OnExtraWordClick();
        level.Step(0.1f);
        Assert.False(Dialog.claimButton!.ActiveSelf);

        // Changed straight in Prefs, with no call to the dialog, so the dialog has to notice it on
        // the next frames: 2 of 5 fills 0.4 of the bar.
        Prefs.ExtraProgress = 2;
        level.Step(0.02f);
        Assert.Equal("2/5", Dialog.progressText!.Text);
        Assert.Equal(0.4f, Dialog.extraProgress!.progressImage!.FillAmount, 3);
        Assert.True(Dialog.claimButton.ActiveSelf);
    }
}
