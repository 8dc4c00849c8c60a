using Wordloom.WordLink;

namespace Wordloom.Tests.WordLink;

public sealed class TypedLettersTests
{
    [Theory]
    [InlineData("cat", "cat")]
    [InlineData("c a-t1!", "cat")]
    [InlineData("\uFEFB", "\u0644\u0627")] // the lam-alef key's ligature is lam then alef
    [InlineData("\uFEF7", "\u0644\u0623")] // lam with alef-hamza
    [InlineData("\u0628\u064E\u0640\u0628", "\u0628\u0628")] // harakat and tatweel are not letters
    public void Typed_text_gives_its_letters(string typed, string letters) =>
        Assert.Equal(letters, string.Concat(TypedLetters.Letters(typed)));

    [Theory]
    [InlineData("TEAMN", "", 'e', 1)]
    [InlineData("TEAMN", "", 'E', 1)]
    [InlineData("LOOT", "1", 'o', 2)] // the first free slot
    [InlineData("LOOT", "1,2", 'o', -1)]
    [InlineData("TEAMN", "", 'x', -1)]
    [InlineData("\u0623\u0627", "", '\u0627', 1)] // an exact alef wins over alef-hamza
    [InlineData("\u0623\u0645", "", '\u0627', 0)] // else alef-hamza by its base letter
    [InlineData("\u0627\u0645", "", '\u0625', 0)] // and the other way round
    [InlineData("\u0649", "", '\u064A', 0)] // alef maksura for yeh
    [InlineData("\u0629", "", '\u0647', 0)] // teh marbuta for heh
    [InlineData("\u0628", "", '\u062A', -1)] // beh is not teh
    public void A_letter_goes_to_the_first_free_slot_showing_it(string slots, string taken, char typed, int slot)
    {
        var used = taken.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        Assert.Equal(slot, TypedLetters.FindSlot(slots, used, typed));
    }
}
