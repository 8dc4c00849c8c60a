using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class BidiLineTests
{
    // Expected texts are built from the reading order: {x} is the Arabic x reversed, as drawn.
    [Theory]
    [InlineData("عربي", "{عربي}")]
    [InlineData("عربي كلمة", "{كلمة} {عربي}")]
    [InlineData("abc", "abc")]
    [InlineData("hello world", "hello world")]
    [InlineData("عربي 12/10", "12/10 {عربي}")]
    [InlineData("عربي +25", "25+ {عربي}")]          // after Arabic letters digits are an Arabic number: the sign stays out
    [InlineData("عربي -3", "3- {عربي}")]
    [InlineData("عربي p/10", "p/10 {عربي}")]
    [InlineData("عربي 1+2", "2+1 {عربي}")]
    [InlineData("خصم 50%", "%50 {خصم}")]
    [InlineData("عربي 1,000", "1,000 {عربي}")]
    [InlineData("كلمة ١٢/٣", "١٢/٣ {كلمة}")]
    [InlineData("عربي (3)", "(3) {عربي}")]           // brackets mirror at right-to-left levels
    [InlineData("عربي 12/10 (+25)", "(25+) 12/10 {عربي}")]
    [InlineData("عربي [كلمة]", "[{كلمة}] {عربي}")]
    [InlineData("عربي (abc)", "(abc) {عربي}")]
    [InlineData("abc (عربي)", "({عربي}) abc")]
    [InlineData("عربي!", "!{عربي}")]
    [InlineData("عربي ABC كلمة", "{كلمة} ABC {عربي}")]
    [InlineData("أ world ب", "ب world أ")]
    [InlineData("Level 7 عربي", "{عربي} Level 7")]   // a Latin run keeps its order inside the Arabic line
    public void Orders_right_to_left_lines(string logical, string expected)
    {
        Assert.Equal(Visual(expected), BidiLine.ToVisual(logical, rightToLeft: true));
    }

    [Theory]
    [InlineData("Level 12", "Level 12")]
    [InlineData("(a) [b]", "(a) [b]")]
    [InlineData("Hi سلام 5", "Hi 5 {سلام}")]          // the number follows the Arabic in its reading direction
    [InlineData("Hi سلام!", "Hi {سلام}!")]
    [InlineData("Word: كلمة (2)", "Word: (2) {كلمة}")] // the bracket pair goes with the Arabic it follows
    [InlineData("a (b) c", "a (b) c")]
    public void Orders_left_to_right_lines(string logical, string expected)
    {
        Assert.Equal(Visual(expected), BidiLine.ToVisual(logical, rightToLeft: false));
    }

    [Fact]
    public void Paragraphs_are_ordered_one_by_one()
    {
        Assert.Equal(Visual("{عربي}\nabc 12"), BidiLine.ToVisual("عربي\nabc 12", rightToLeft: true));
    }

    [Fact]
    public void Levels_put_latin_and_numbers_above_the_arabic()
    {
        var text = "ab عربي 12";
        var levels = new byte[text.Length];
        BidiLine.ResolveLevels(text.Select(c => (int)c).ToArray(), rightToLeft: true, levels);
        Assert.Equal("2211111122", string.Concat(levels));
    }

    [Theory]
    [InlineData(63, 2)] // the deepest nesting the bracket stack holds: the closers pair and stay with the Latin
    [InlineData(64, 1)] // one more and no bracket pairs: the closers before the paragraph's end take its direction
    public void Brackets_pair_up_to_the_depth_of_the_stack(int depth, int closerLevel)
    {
        var text = "a" + new string('(', depth) + "b" + new string(')', depth);
        var levels = new byte[text.Length];
        BidiLine.ResolveLevels(text.Select(c => (int)c).ToArray(), rightToLeft: true, levels);
        Assert.Equal(closerLevel, levels[^1]);
        Assert.Equal(2, levels[1]);
    }

    [Fact]
    public void Embeddings_past_the_deepest_level_are_counted_and_popped_in_turn()
    {
        // 63 embeddings reach level 125; the next seven overflow, so the eighth PDF is the first to pop.
        var text = new string('\u202B', 70) + "a" + new string('\u202C', 8) + "b";
        var levels = new byte[text.Length];
        BidiLine.ResolveLevels(text.Select(c => (int)c).ToArray(), rightToLeft: false, levels);
        Assert.Equal(126, levels[70]);
        Assert.Equal(124, levels[^1]);
    }

    [Fact]
    public void Reorder_reverses_from_the_highest_level_down()
    {
        var order = new int[8];
        BidiLine.Reorder(new byte[] { 0, 0, 1, 1, 2, 2, 1, 0 }, order);
        Assert.Equal([0, 1, 6, 4, 5, 3, 2, 7], order);
    }

    [Fact]
    public void Detects_right_to_left_text()
    {
        Assert.True(BidiLine.HasRightToLeft("Level ﻻ"));
        Assert.False(BidiLine.HasRightToLeft("Level ١٢")); // Arabic digits alone set no direction
    }

    private static string Visual(string pattern)
    {
        var result = new System.Text.StringBuilder();
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] != '{')
            {
                result.Append(pattern[i]);
                continue;
            }

            int close = pattern.IndexOf('}', i);
            result.Append(pattern.AsSpan(i + 1, close - i - 1).ToArray().Reverse().ToArray());
            i = close;
        }

        return result.ToString();
    }
}
