/*
 * Checks how AutoSize picks a font size between MinFontSize and FontSize for a given box.
 * FontSizeUsed reports the choice and Overflows tells whether the text still fails to fit. The
 * tests go from text that needs no change, through one line and wrapped text that must shrink, to
 * text that is too long even at the smallest size.
 */
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class TextLayoutFitTests
{
    [Fact]
    public void Text_that_fits_keeps_its_size()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "PLAY", FontSize = 48, BoxWidth = 400, BoxHeight = 100, AutoSize = true };

        Assert.Equal(48f, layout.FontSizeUsed);
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void A_single_line_shrinks_to_the_box_width()
    {
        const string text = "A RATHER LONG BUTTON LABEL";
        var layout = new TextLayout(TestFonts.Main) { Text = text, FontSize = 60, MinFontSize = 10, BoxWidth = 200, BoxHeight = 100, AutoSize = true };

        float widthAt60 = LayoutText.Width(TestFonts.Main, text, 60);
        // Width grows in proportion to the font size, so the size that exactly fills the box can
        // be computed: a width of 800 at size 60 would give 60 * 200 / 800 = 15. The height of 100
        // does not limit this single line.
        Assert.Equal(60 * 200 / widthAt60, layout.FontSizeUsed, 3);
        Assert.Equal(200f, layout.Size.X, 2);
        Assert.Equal(widthAt60, layout.PreferredWidth, 3); // the preferred size stays that of the set size
        Assert.False(layout.Overflows);
    }

    [Theory]
    [InlineData("سيظهر هنا نص طويل يشرح للاعب كيف يجمع الكلمات الإضافية ويحصل على العملات", true)]
    [InlineData("FIND WORDS THAT ARE NOT ON THE BOARD TO FILL THE JAR AND EARN EXTRA COINS", false)]
    public void Wrapped_text_shrinks_until_it_fits_without_splitting_words(string text, bool rightToLeft)
    {
        var fonts = rightToLeft ? TestFonts.Arabic : TestFonts.Main;
        var layout = new TextLayout(fonts)
        {
            Text = text,
            FontSize = 60,
            MinFontSize = 8,
            BoxWidth = 300,
            BoxHeight = 160,
            Wrap = true,
            AutoSize = true,
            RightToLeft = rightToLeft,
        };

        // The upper limit of 59 proves that the text really had to shrink from 60; otherwise the
        // checks below would say nothing about the search.
        Assert.InRange(layout.FontSizeUsed, 8f, 59f);
        Assert.False(layout.Overflows);
        Assert.True(layout.Size.Y <= 160);
        Assert.All(layout.Lines.ToArray(), line => Assert.True(line.Width <= 300));
        // Every line is a run of whole words, in reading order.
        var words = text.Split(' ');
        int next = 0;
        foreach (var line in LayoutText.Lines(layout))
        {
            // Tries one word, then two and so on from next, until the joined words equal the drawn
            // line. A line that splits a word matches no such group, so end runs past the last
            // word and the assertion below fails.
            int end = next + 1;
            while (end <= words.Length && Drawn(words[next..end], rightToLeft) != line)
                end++;
            Assert.True(end <= words.Length, $"'{line}' is not made of whole words");
            next = end;
        }

        // All words must be used up, which catches text dropped after the last line.
        Assert.Equal(words.Length, next);

        // A little larger and it would not fit.
        var larger = new TextLayout(fonts)
        {
            Text = text,
            FontSize = layout.FontSizeUsed + 1,
            BoxWidth = 300,
            BoxHeight = 160,
            Wrap = true,
            RightToLeft = rightToLeft,
        };
        // The second layout has a fixed size one unit larger and no AutoSize, so its overflow
        // shows that the chosen size is within one unit of the largest that fits.
        Assert.True(larger.Overflows);
    }

    [Fact]
    public void Text_too_long_for_the_box_stops_at_the_minimum_size_and_overflows()
    {
        var layout = new TextLayout(TestFonts.Main)
        {
            Text = string.Join(' ', Enumerable.Repeat("WORD", 200)),
            FontSize = 40,
            MinFontSize = 14,
            BoxWidth = 200,
            BoxHeight = 50,
            Wrap = true,
            AutoSize = true,
        };

        Assert.Equal(14f, layout.FontSizeUsed);
        Assert.True(layout.Overflows);
        // Size reports the real height of the text and is not cut to the box height of 50.
        Assert.True(layout.Size.Y > 50);
    }

    /// <summary>
    /// Builds the text a line of these words should give when read back from its glyphs: spaces
    /// have no glyph, so Latin words are simply joined, while Arabic goes through DrawnArabic to
    /// get its drawn form.
    /// </summary>
    private static string Drawn(string[] words, bool rightToLeft) =>
        rightToLeft ? LayoutText.DrawnArabic(string.Join(' ', words)) : string.Concat(words);
}
