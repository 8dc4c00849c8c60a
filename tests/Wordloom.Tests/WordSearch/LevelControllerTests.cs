/*
 * Plays whole levels through a headless host to check the rules around the grid: what hints and
 * the magnet cost, what is saved and restored, and when the dialogs appear. Preferences are the
 * shared state: a test sets coins or saved progress before Open, because the level reads them as
 * it starts, and checks them again after acting. Timed effects are checked by stepping the host to
 * just before and just after the moment they are due, so the steps inside a test add up and depend
 * on their order.
 */
using Wordloom.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class LevelControllerTests : IDisposable
{
    // CAT along the top line, DOG down the left column under it.
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Filters the level's three save keys down to those present in the store, so an empty result
    /// means that nothing of the save is left.
    /// </summary>
    private string[] SavedKeys(int n) =>
        [.. new[] { PrefsKeys.WSGameProgress(n), PrefsKeys.WSGameWordFound(n), PrefsKeys.WSGameMagnetUse(n) }.Where(level.Host.Store.HasKey)];

    /// <summary>
    /// Price and balance meet at the boundary: 25 coins buy the hint and leave 0, while 24 buy
    /// nothing and stay 24. The hint marks the first letter of CAT, the first word on the list.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void A_hint_is_given_for_exactly_its_price(int coins, bool given)
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        Prefs.Coins = coins;
        level.Open();
        level.Click("Hint");

        Assert.Equal(given, Cell(0, 0).IsHighlighted);
        Assert.Equal(given ? Cell(0, 0).hintColor : Grid.letterColor, Cell(0, 0).characterText!.Color);
        Assert.Equal(given ? coins - 25 : coins, Prefs.Coins);

        // The hinted cell beats, then keeps its mark; no other cell gets one.
        var pulse = Cell(0, 0).Node.GetComponent<HintPulse>();
        // A cell gets its pulse component only with a hint, so a missing one counts as not
        // pulsing.
        Assert.Equal(given, pulse?.IsPulsing ?? false);
        Assert.Null(Cell(0, 1).Node.GetComponent<HintPulse>());
        if (given)
        {
            var first = pulse!.Disc!.Node.LocalScale.X;
            level.Step(0.1f);
            Assert.NotEqual(first, pulse.Disc.Node.LocalScale.X, 3);
            // With the 0.1 s before it this goes past the whole beat, after which the disc must
            // stay visible as the lasting mark.
            level.Step(HintPulse.PulseSeconds);
            Assert.False(pulse.IsPulsing);
            Assert.True(pulse.Disc.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_level_left_half_done_resumes_with_its_found_words_and_hints()
    {
        level.WriteBoard(3, CatDog, "CAT", "DOG");
        Prefs.Coins = 100;
        level.Open(3);
        level.Select(0, 0, 0, 2);
        level.Click("Hint");
        HeadlessHost.Quit();

        // One string per word in board order and one digit per letter: CAT is complete as 111, and
        // DOG has only its hinted first letter, 100.
        Assert.Equal(["111", "100"], Prefs.GetWSGameProgress(3));
        Assert.Equal(["CAT"], Prefs.GetWSGameWordFound(3));
        Assert.Equal(0, Prefs.MagnetUse);

        level.Open(3);
        Assert.Equal(["CAT"], Manager.ActiveBoard!.foundWords);
        Assert.True(List.wordListItems["CAT"].foundIndicator!.ActiveSelf);
        var capsule = Assert.Single(Capsules());
        Assert.Equal(Cell(0, 1).Node.LocalPosition.X, capsule.Node.LocalPosition.X, 2);
        Assert.All(Enumerable.Range(0, 3), c =>
        {
            Assert.True(Cell(0, c).IsHighlighted);
            // Restored letters keep the plain letter colour, unlike those of a word found during
            // play, which take the highlighted colour.
            Assert.Equal(Grid.letterColor, Cell(0, c).characterText!.Color);
        });
        Assert.Equal(Cell(1, 0).hintColor, Cell(1, 0).characterText!.Color);

        // The next hint carries on from the restored one: D at (1, 0) is already shown, so O at
        // (2, 0) is revealed and G stays hidden.
        level.Click("Hint");
        Assert.True(Cell(2, 0).IsHighlighted);
        Assert.False(Cell(3, 0).IsHighlighted);
    }

    [Fact]
    public void A_board_changed_since_the_save_starts_fresh_without_its_magnet()
    {
        level.WriteBoard(2, CatDog, "CAT", "DOG");
        Prefs.CurrentLevelWS = 2;
        // The second string has two digits where DOG has three letters, so this save cannot belong
        // to the board. Progress, found words and the used magnet must then all be dropped
        // together.
        Prefs.SetWSGameProgress(2, ["111", "10"]);
        Prefs.SetWSGameWordFound(2, ["CAT"]);
        Prefs.MagnetUse = 1;
        level.Open(2);

        Assert.Empty(SavedKeys(2));
        Assert.Empty(Manager.ActiveBoard!.foundWords);
        Assert.False(Manager.isMagnetUse);
        Assert.True(Manager.magnetObj!.ActiveSelf);
        Assert.Empty(Capsules());
    }

    /// <summary>
    /// Times count from the frame after the release. The steps of 0.67 s and 0.05 s reach 0.67 s
    /// and 0.72 s, one on each side of the pull at 0.7 s; those of 0.2 s and 0.04 s reach 1.38 s
    /// and 1.42 s, one on each side of the magnet's end at 1.4 s.
    /// </summary>
    [Fact]
    public void The_magnet_pulls_the_fillers_at_07_and_is_gone_at_14()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        Prefs.Coins = 150;
        level.Open();
        var magnet = Manager.magnetObj!;
        var filler = Cell(1, 1);
        var fullColour = filler.characterText!.Color;

        level.Host.PointerDown(HeadlessHost.ScreenPointOf(magnet));
        level.Host.Step(Frame);
        level.Host.PointerUp(HeadlessHost.ScreenPointOf(magnet));
        level.Host.Step(Frame);

        // At once: charged, flagged and saved, the price hidden.
        Assert.Equal(50, Prefs.Coins);
        Assert.Equal(1, Prefs.MagnetUse);
        Assert.False(magnet.Find("Image")!.ActiveSelf);

        level.Host.StepSeconds(0.67f, Frame);
        Assert.Equal(fullColour, filler.characterText.Color);
        level.Host.StepSeconds(0.05f, Frame);
        // A pulled filler loses half of the full alpha, while letters that belong to a word keep
        // their colour.
        Assert.Equal(fullColour.A - 0.5f, filler.characterText.Color.A, 3);
        Assert.True(filler.Node.Find(CharacterGridItem.MagnetLetterName)?.ActiveSelf);
        Assert.Equal(Grid.letterColor, Cell(0, 0).characterText!.Color);

        level.Host.StepSeconds(0.46f, Frame); // 1.18 s: the shrink waits out its 0.4 s delay from 0.8 s
        Assert.Equal(180f, magnet.LocalRotation, 2);
        Assert.Equal(1.2f, magnet.LocalScale.X, 3);
        level.Host.StepSeconds(0.2f, Frame); // 1.38 s
        Assert.True(magnet.ActiveSelf);
        Assert.True(magnet.LocalScale.X < 1.2f);
        level.Host.StepSeconds(0.04f, Frame); // 1.42 s
        Assert.False(magnet.ActiveSelf);
        level.Host.StepSeconds(0.1f, Frame); // the copy shrinks from 1.3 s and is destroyed 0.2 s later
        // Passes whether the copy has been destroyed or only switched off.
        Assert.False(filler.Node.Find(CharacterGridItem.MagnetLetterName)?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_magnet_used_before_starts_faded_and_hidden()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        Prefs.CurrentLevelWS = 1;
        Prefs.MagnetUse = 1;
        // With the flag already set the end state is there from the start: fillers faded, magnet
        // gone, and no animation to wait for.
        level.Open();

        Assert.True(Manager.isMagnetUse);
        Assert.False(Manager.magnetObj!.ActiveSelf);
        Assert.Equal(Grid.letterColor.A - 0.5f, Cell(1, 1).characterText!.Color.A, 3);
        Assert.Equal(Grid.letterColor, Cell(1, 0).characterText!.Color);
    }

    [Fact]
    public void The_last_word_deletes_the_save_and_the_win_dialog_follows_one_second_later()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();
        level.Select(0, 0, 0, 2);
        Assert.NotEmpty(SavedKeys(1));

        // Selects DOG from its last letter up to its first, which completes the board.
        level.Select(3, 0, 1, 0);
        Assert.Empty(SavedKeys(1));
        // Pausing is a moment when progress could be written, so this makes sure that a finished
        // level does not get its save back while the win dialog is still pending.
        HeadlessHost.Pause(true);
        HeadlessHost.Pause(false);
        Assert.Empty(SavedKeys(1));

        // The waits of 0.95 s and 0.06 s add up to 1.01 s and so enclose the one-second delay.
        level.Host.StepSeconds(0.95f, Frame);
        Assert.False(Manager.winDialog!.Node.ActiveSelf);
        level.Host.StepSeconds(0.06f, Frame);
        Assert.True(Manager.winDialog.Node.ActiveSelf);
        Assert.Empty(SavedKeys(1));
    }

    [Fact]
    public void Word_search_level_seven_is_overall_level_fourteen()
    {
        level.WriteBoard(7, CatDog, "CAT", "DOG");
        level.Open(7);
        Assert.Equal("14", Manager.levelNumTxt!.Text);
        Assert.Equal("TEST BOARD", Manager.levelTitleText!.Text);
        Assert.Equal("25", Manager.hintCostText!.Text);
    }

    [Fact]
    public void The_back_key_opens_the_pause_dialog_only_when_no_dialog_is_open()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();
        level.Host.PressKey(Key.Escape);
        level.Host.Step(Frame);
        Assert.True(Manager.pauseDialog!.Node.ActiveSelf);

        // Lets the dialog finish opening, so that the second Escape goes to it and closes it.
        level.Host.StepSeconds(0.5f, Frame);
        level.Host.PressKey(Key.Escape);
        level.Host.StepSeconds(0.5f, Frame);
        Assert.False(Manager.pauseDialog.Node.ActiveSelf);
    }
}
