/*
 * Checks the geometry and glyph order TextLayout produces: advances, font fallback, right-to-left
 * shaping, wrapping, line breaks, alignment and marks. Each test sets the properties, reads Lines,
 * Runs, Glyphs or Bounds, and compares them with values worked out from the font's own metrics.
 * Font metrics and glyph X positions are in units of the font size, whereas line widths and
 * baselines are in pixels, so expected values are multiplied by the size only for the latter.
 * LayoutText turns glyphs back into strings, without spaces and in drawn order.
 */
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class TextLayoutTests
{
    [Fact]
    public void A_latin_line_advances_by_the_font_metrics()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "LEVEL 7", FontSize = 40 };
        var font = TestFonts.Fredoka;

        var line = Assert.Single(layout.Lines.ToArray());
        var run = Assert.Single(layout.Runs.ToArray());
        Assert.Same(font, run.Font);
        Assert.Equal("LEVEL7", LayoutText.Of(layout, line));
        // The space is part of the sum although it leaves no glyph in the string above; the line's
        // width still includes its advance.
        float expectedEm = "LEVEL 7".Sum(c => font.Advance(c));
        Assert.Equal(expectedEm * 40, line.Width, 3);
        // The third glyph starts after L and E. The value is not multiplied by 40, because glyph
        // positions stay in units of the font size.
        Assert.Equal(font.Advance('L') + font.Advance('E'), layout.Glyphs[2].X, 5);
        Assert.Equal(font.Ascender * 40, line.Baseline.Y, 3);
    }

    [Fact]
    public void Code_points_missing_from_the_primary_font_are_drawn_by_the_fallback()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "Hi سلام", FontSize = 40 };

        var runs = layout.Runs.ToArray();
        Assert.Equal(2, runs.Length);
        Assert.Same(TestFonts.Fredoka, runs[0].Font);
        Assert.Same(TestFonts.Vazirmatn, runs[1].Font);
        var arabic = layout.GlyphsOf(runs[1]).ToArray();
        // Glyphs come in drawn order from left to right, so the last letter is first. Four letters
        // give three glyphs: the isolated meem, the joined lam-alef and the initial form of seen.
        Assert.Equal([0x0645, 0xFEFC, 0xFEB3], arabic.Select(g => g.Codepoint));
        float afterHi = TestFonts.Fredoka.Advance('H') + TestFonts.Fredoka.Advance('i') + TestFonts.Fredoka.Advance(' ');
        Assert.Equal(afterHi, arabic[0].X, 5);
    }

    [Fact]
    public void A_right_to_left_label_is_shaped_reordered_and_right_aligned()
    {
        var layout = new TextLayout(TestFonts.Arabic) { Text = "المستوى 12", FontSize = 40, BoxWidth = 500, RightToLeft = true };

        var line = Assert.Single(layout.Lines.ToArray());
        // In a right-to-left line the number follows the word and so stands to its left, while its
        // own digits keep their left-to-right order.
        Assert.Equal("12" + LayoutText.DrawnArabic("المستوى"), LayoutText.Of(layout, line));
        // Align is not set here: RightToLeft alone moves the line to the right edge, leaving the
        // unused width on its left.
        Assert.Equal(500 - line.Width, line.Baseline.X, 3);
    }

    [Fact]
    public void Words_wrap_at_spaces_to_the_box_width()
    {
        var fonts = TestFonts.Main;
        // The box is one unit wider than the longest line expected, so THREE FOUR fits despite
        // rounding, while ONE TWO THREE does not.
        float box = LayoutText.Width(fonts, "THREE FOUR", 40) + 1;
        var layout = new TextLayout(fonts) { Text = "ONE TWO THREE FOUR", FontSize = 40, BoxWidth = box, Wrap = true };

        Assert.Equal(["ONETWO", "THREEFOUR"], LayoutText.Lines(layout));
        Assert.All(layout.Lines.ToArray(), line => Assert.True(line.Width <= box));
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void A_word_wider_than_the_box_is_split()
    {
        const string word = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        var layout = new TextLayout(TestFonts.Main) { Text = word, FontSize = 40, BoxWidth = 200, Wrap = true };

        var lines = LayoutText.Lines(layout);
        Assert.True(lines.Length >= 3);
        // Joining the pieces must give the word again, so a split neither loses nor repeats a
        // letter at the line ends.
        Assert.Equal(word, string.Concat(lines));
        Assert.All(layout.Lines.ToArray(), line => Assert.True(line.Width <= 200));
        Assert.True(layout.Overflows); // splitting a word is a last resort, reported as not fitting
    }

    [Fact]
    public void Right_to_left_text_wraps_in_reading_order()
    {
        var fonts = TestFonts.Arabic;
        float box = LayoutText.Width(fonts, "كلمة أولى", 40) + 1;
        var layout = new TextLayout(fonts) { Text = "كلمة أولى ثانية", FontSize = 40, BoxWidth = box, Wrap = true, RightToLeft = true };

        // Lines are cut in reading order and only then put in drawn order. Reordering the whole
        // text first would place the last word on the top line.
        Assert.Equal([LayoutText.DrawnArabic("كلمة أولى"), LayoutText.DrawnArabic("ثانية")], LayoutText.Lines(layout));
        Assert.All(layout.Lines.ToArray(), line => Assert.Equal(box - line.Width, line.Baseline.X, 3));
    }

    [Fact]
    public void Line_breaks_start_new_lines_spaced_by_the_line_height()
    {
        // The pair \r\n counts as one break, and the two \n in a row leave an empty line between B
        // and C.
        var layout = new TextLayout(TestFonts.Main) { Text = "A\r\nB\n\nC", FontSize = 50, LineSpacing = 1.5f };
        var lines = layout.Lines.ToArray();

        Assert.Equal(["A", "B", "", "C"], LayoutText.Lines(layout));
        // LineHeight is in units of the font size, so a value of 1.2 would give 1.2 * 1.5 * 50 =
        // 90 pixels from one baseline to the next.
        float pitch = TestFonts.Fredoka.LineHeight * 1.5f * 50;
        Assert.Equal(pitch, lines[1].Baseline.Y - lines[0].Baseline.Y, 3);
        // Three steps from A to C, since the empty line takes a full line height as well.
        Assert.Equal(3 * pitch, lines[3].Baseline.Y - lines[0].Baseline.Y, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom)]
    public void Lines_are_placed_in_the_box(TextAlign align, TextVerticalAlign vertical)
    {
        var layout = new TextLayout(TestFonts.Main)
        {
            Text = "SHORT\nA LONGER LINE",
            FontSize = 30,
            BoxWidth = 600,
            BoxHeight = 300,
            Align = align,
            VerticalAlign = vertical,
        };
        var lines = layout.Lines.ToArray();
        var bounds = layout.Bounds;

        float slack = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        Assert.All(lines, line => Assert.Equal(slack * (600 - line.Width), line.Baseline.X, 3));
        // The unused height is shared out in the same way, for the block as a whole: a block 100
        // high starts at 0, 100 or 200.
        float top = vertical switch { TextVerticalAlign.Middle => (300 - bounds.Height) / 2, TextVerticalAlign.Bottom => 300 - bounds.Height, _ => 0 };
        Assert.Equal(top, bounds.Y, 3);
        Assert.Equal(top + (TestFonts.Fredoka.Ascender * 30), lines[0].Baseline.Y, 3);
        // The second line is the wider one, so it alone sets the width of the bounds.
        Assert.Equal(lines[1].Width, bounds.Width, 3);
    }

    [Fact]
    public void Marks_sit_centred_over_their_letter()
    {
        var layout = new TextLayout(TestFonts.Arabic) { Text = "بِ", FontSize = 60, RightToLeft = true };
        var glyphs = layout.Glyphs.ToArray();
        var font = TestFonts.Vazirmatn;

        var letter = Assert.Single(glyphs, g => g.Codepoint == 0x0628);
        var mark = Assert.Single(glyphs, g => g.Codepoint == 0x0650);
        var (left, right) = font.InkExtent(0x0650);
        // The middle of the mark's ink, not its origin, must meet the middle of the letter's
        // advance. With the letter at 0, an advance of 0.8 and ink from -0.3 to 0.1, the mark's X
        // is 0.4 + 0.1 = 0.5.
        Assert.Equal(letter.X + (font.Advance(0x0628) / 2), mark.X + ((left + right) / 2), 4);
        // The mark adds nothing to the line's width, which stays that of the letter.
        Assert.Equal(font.Advance(0x0628) * 60, layout.Lines[0].Width, 3);
    }

    [Fact]
    public void Empty_text_has_no_lines_and_no_size()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "", BoxWidth = 300, BoxHeight = 100, AutoSize = true };

        // Empty text gives no line at all, unlike an empty line between two breaks, which does
        // count as one.
        Assert.Equal(0, layout.Lines.Length);
        Assert.Equal(0f, layout.Size.X);
        Assert.Equal(0f, layout.PreferredWidth);
        Assert.False(layout.Overflows);
    }
}
