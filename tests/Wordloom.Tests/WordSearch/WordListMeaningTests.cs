/*
 * Checks that a found word in the list opens its meaning card, using a one-word dictionary written
 * as a test asset, and that the back key then closes the card without also pausing the level.
 */
using Wordloom.Engine.Input;
using Wordloom.Services.WordMeanings;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class WordListMeaningTests : IDisposable
{
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    private readonly WordSearchLevel level = new();

    public WordListMeaningTests()
    {
        // Meanings are held statically, so they are cleared before and after each test to keep one
        // dictionary from leaking into another.
        Meanings.Forget();
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.WriteAsset("Meanings/english", """{"words":{"cat":["noun","","a small feline"]}}""");
    }

    public void Dispose()
    {
        Meanings.Forget();
        level.Dispose();
    }

    [Fact]
    public void A_found_word_of_the_list_opens_its_card_and_the_back_key_closes_only_the_card()
    {
        level.Open();
        var cat = List.wordListItems["CAT"].foundIndicator!;
        // The marker is the click target and stays hidden until the word is found, so an unfound
        // word offers nothing to click.
        Assert.False(cat.ActiveInHierarchy);

        level.Select(0, 0, 0, 2);
        level.Host.Click(cat);
        level.Host.StepSeconds(0.4f, Frame);

        var card = MeaningCard.Instance!;
        Assert.True(card.IsShowing());
        Assert.Equal("cat", card.Word);
        Assert.Equal("a small feline", card.senseTexts[0].Text);

        level.Host.PressKey(Key.Escape);
        level.Host.StepSeconds(0.4f, Frame);
        Assert.False(card.Node.ActiveSelf);
        Assert.False(WordSearchLevel.Manager.pauseDialog!.Node.ActiveSelf);
    }
}
