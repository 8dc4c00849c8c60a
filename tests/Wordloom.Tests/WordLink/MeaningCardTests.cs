/*
 * Checks the card that shows a word's meaning, opened from a solved board slot or from a word in
 * the extra words dialog. The constructor writes a level and a small English dictionary, and each
 * test makes a word available by swiping it or by restoring a save. It then taps or focuses that
 * word, steps past the opening animation and reads the card's labels. Two tests also follow the
 * back key, which must close the topmost layer and leave the one beneath as it was.
 */
using Wordloom.Engine.Input;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class MeaningCardTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public MeaningCardTests()
    {
        // Meanings is static and outlives a test, so it is cleared here and in Dispose; the first
        // test expects that nothing is loaded yet.
        Meanings.Forget();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|mate");
        // Keys are lower case although the board shows capitals. The first item becomes the part
        // of speech and the items from the third on become the numbered senses. TEN has no entry,
        // which the test for a missing meaning needs.
        level.Write("Meanings/english", """{"words":{"team":["noun","","people who work together","two animals that pull"],"tea":["noun","","a beverage"]}}""");
    }

    public void Dispose()
    {
        Meanings.Forget();
        level.Dispose();
    }

    /// <summary>
    /// Finds the slot by its answer, whether or not the word has been found yet.
    /// </summary>
    private static SlotLookup Lookup(string answer) => Slot(answer).Node.GetComponent<SlotLookup>()!;

    private static MeaningCard Card => MeaningCard.Instance!;

    [Fact]
    public void A_found_word_opens_its_card_and_a_word_still_hidden_takes_no_tap()
    {
        level.Open();
        level.Step(0.05f);
        // The tap target does not exist until the word is found, and opening a level alone does
        // not load the dictionary.
        Assert.Null(Lookup("TEAM").Cover);
        Assert.False(Meanings.IsLoaded("english"));

        level.SwipeWord("TEAM");
        level.Step(0.05f);
        level.Host.Click(Lookup("TEAM").Cover!);
        level.Step(0.4f);

        Assert.True(Card.IsShowing());
        // Word holds the dictionary key in lower case, while the label shows the board's capitals.
        Assert.Equal("team", Card.Word);
        Assert.Equal("TEAM", Card.wordText!.Text);
        Assert.Equal("noun", Card.partOfSpeechText!.Text);
        Assert.Equal(["1. people who work together", "2. two animals that pull"], Card.senseTexts.Select(l => l.Text));
        // Holds if the label is hidden or if its text is empty; either way the player sees no
        // message.
        Assert.False(Card.noneText!.Node.ActiveSelf && Card.noneText.Text.Length > 0);
        Assert.Null(Lookup("TEN").Cover);
    }

    [Fact]
    public void A_word_without_a_meaning_says_so_and_shows_no_sense()
    {
        level.Open();
        level.SwipeWord("TEN");
        level.Step(0.05f);
        level.Host.Click(Lookup("TEN").Cover!);
        level.Step(0.4f);

        Assert.True(Card.IsShowing());
        // The labels are reused from card to card, so the unused ones must be switched off.
        Assert.All(Card.senseTexts, l => Assert.False(l.Node.ActiveSelf));
        Assert.Equal("NO MEANING FOUND", Card.noneText!.Text);
    }

    [Fact]
    public void The_back_key_closes_the_card_and_does_not_open_the_pause_dialog()
    {
        level.Open();
        level.SwipeWord("TEAM");
        level.Step(0.05f);
        level.Host.Click(Lookup("TEAM").Cover!);
        level.Step(0.4f);

        // A single press must be used up by the card; if it also reached the level, the pause
        // dialog would open.
        level.Host.PressKey(Key.Escape);
        level.Step(0.4f);

        Assert.False(Card.Node.ActiveSelf);
        Assert.False(Controller.pauseDialog!.Node.ActiveSelf);
    }

    [Fact]
    public void A_slot_restored_from_a_saved_board_is_tappable_and_focus_with_enter_opens_it()
    {
        // One digit per letter and one entry per answer: TEAM is fully shown and TEN is hidden. It
        // must be stored before Open, which reads it.
        Wordloom.Core.Prefs.SetWLLevelProgress(1, ["1111", "000"]);
        level.Open();
        level.Step(0.05f);
        Assert.True(Lookup("TEAM").Cover!.ActiveInHierarchy);

        var navigator = Wordloom.Engine.Ui.FocusNavigator.Current!;
        navigator.Focus(Lookup("TEAM").Cover!.GetComponent<Wordloom.Engine.Ui.Button>()!);
        level.Host.PressKey(Key.Enter);
        level.Step(0.4f);

        Assert.True(Card.IsShowing());
        Assert.Equal("team", Card.Word);
    }

    [Fact]
    public void An_extra_word_found_opens_its_card_from_the_extra_words_dialog_and_the_back_key_closes_the_card_first()
    {
        level.Open();
        level.SwipeWord("TEA");
        level.Step(1.5f);
        Controller.OnExtraWordClick();
        level.Step(0.4f);
        var chip = Controller.extraWord!.Node.Find("Panel/FoundWords/Word0")!;
        // The second chip exists in the dialog but stays inactive, as only one extra word was
        // found.
        Assert.False(Controller.extraWord.Node.Find("Panel/FoundWords/Word1")!.ActiveSelf);

        level.Host.Click(chip);
        level.Step(0.4f);
        Assert.Equal(("tea", "a beverage"), (Card.Word, Card.senseTexts[0].Text));

        // The first press closes the card and leaves the dialog under it open; the second press
        // closes the dialog.
        level.Host.PressKey(Key.Escape);
        level.Step(0.4f);
        Assert.False(Card.Node.ActiveSelf);
        Assert.True(Controller.extraWord.Node.ActiveSelf);

        level.Host.PressKey(Key.Escape);
        level.Step(0.4f);
        Assert.False(Controller.extraWord.Node.ActiveSelf);
    }
}
