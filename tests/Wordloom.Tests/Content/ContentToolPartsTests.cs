using Wordloom.ContentGen.Assets;
using Wordloom.ContentGen.Words;

namespace Wordloom.Tests.Content;

public sealed class ContentToolPartsTests
{
    [Fact]
    public void The_AnagramIndex_finds_every_word_the_letters_spell_once_each()
    {
        var index = new AnagramIndex(["too", "lot", "loot", "tot", "tool", "toll", "to", "stool"]);

        // "tot" and "toll" need a letter twice that the wheel has once; "stool" needs one it lacks.
        Assert.Equal(["loot", "lot", "to", "too", "tool"], index.Spellable("otlo").Order(StringComparer.Ordinal));
        Assert.Equal(["loot", "lot", "too", "tool"], index.Spellable("otlo", minLength: 3).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Filler_letters_follow_how_often_words_use_them()
    {
        var filler = LetterFrequencies.Weighted("abcz", ["aaab", "aab", "ba"]);
        int Copies(char c) => filler.Count(f => f == c);

        Assert.True(Copies('a') > Copies('b') && Copies('b') > Copies('c'));
        // Letters the words never use stay possible, so the alphabet is complete.
        Assert.Equal(1, Copies('c'));
        Assert.Equal(1, Copies('z'));
    }
}
