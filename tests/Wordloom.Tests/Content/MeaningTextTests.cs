/*
 * Checks the text helpers behind word meanings: decoding dictd numbers, and trimming and
 * shortening glosses.
 */
using Wordloom.ContentGen.Meanings;

namespace Wordloom.Tests.Content;

public sealed class MeaningTextTests
{
    /// <summary>
    /// The leftmost digit weighs most. Lw7Y is 11, 48, 59, 24, so 11·262144 + 48·4096 + 59·64 + 24
    /// = 3083992.
    /// </summary>
    [Theory]
    [InlineData("B", 1)]
    [InlineData("Lw7Y", 3083992)]
    [InlineData("BA", 64)]
    public void Dictd_numbers_read_in_base_64(string digits, long value) => Assert.Equal(value, FreeDict.Decode(digits));

    [Fact]
    public void A_dictd_number_with_a_foreign_digit_is_refused() => Assert.Throws<InvalidDataException>(() => FreeDict.Decode("A-B"));

    [Theory]
    [InlineData("a feline mammal; \"the cat sat\"", "a feline mammal")]
    [InlineData("(informal) a man; a guy", "a man")]
    [InlineData("move fast \"he ran\"; \"she runs\"", "move fast")]
    [InlineData("(of a word) having a meaning", "having a meaning")]
    public void A_gloss_keeps_its_first_definition_without_examples_or_usage_notes(string gloss, string sense) =>
        Assert.Equal(sense, SenseText.Definition(gloss));

    [Fact]
    public void A_long_sense_is_cut_at_a_word_with_an_ellipsis()
    {
        // Forty words and 39 spaces make 199 characters, which must exceed MaxLength for anything
        // to be cut.
        var sense = SenseText.Shorten(string.Join(' ', Enumerable.Repeat("word", 40)));

        Assert.True(sense.Length <= SenseText.MaxLength);
        Assert.EndsWith("word…", sense, StringComparison.Ordinal);
    }
}
