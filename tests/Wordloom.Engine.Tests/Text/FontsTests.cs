/*
 * Checks which face each font set picks and whether the code point lists for the atlases cover
 * what is drawn. Fonts is static, so the constructor loads it before each test from the folder
 * TestFonts finds.
 */
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class FontsTests
{
    public FontsTests() => Fonts.Load(TestFonts.ContentRoot);

    [Fact]
    public void The_sets_try_the_right_font_first()
    {
        Assert.Equal(Fonts.Fredoka, Fonts.Main.Primary);
        Assert.Equal(Fonts.Vazirmatn, Fonts.Arabic.Primary);
        Assert.Contains("Fredoka", Fonts.Fredoka.Name, StringComparison.Ordinal);
        Assert.Contains("Vazirmatn", Fonts.Vazirmatn.Name, StringComparison.Ordinal);
        // Main starts with Fredoka, which has no Arabic, so beh has to come from the second font.
        Assert.Same(Fonts.Vazirmatn, Fonts.Main.FaceFor('ب'));
        Assert.Same(Fonts.Fredoka, Fonts.Main.FaceFor('B'));
    }

    [Fact]
    public void Each_atlas_lists_only_what_its_font_draws()
    {
        var latin = Fonts.CodepointsFor(Fonts.Fredoka);
        var arabic = Fonts.CodepointsFor(Fonts.Vazirmatn);

        Assert.Contains('A', latin);
        Assert.Contains('é', latin);
        Assert.DoesNotContain(latin, c => ArabicShaper.IsArabic(c));
        // The counts are equal only if no code point is listed twice.
        Assert.Equal(arabic.Count, arabic.Distinct().Count());
        Assert.Contains(0x0661, arabic); // Arabic-Indic digit one
        Assert.Contains(0xFDF2, arabic);
    }

    [Fact]
    public void The_arabic_font_and_atlas_hold_every_form_the_shaper_writes_for_the_alphabet()
    {
        var atlas = Fonts.CodepointsFor(Fonts.Vazirmatn).ToHashSet();
        // Leaves out 0x063B to 0x0640, which keeps 26 + 10 = 36 letters.
        var letters = Enumerable.Range(0x0621, 0x064A - 0x0621 + 1).Where(c => c is < 0x063B or > 0x0640).Select(c => ((char)c).ToString());
        foreach (var letter in letters.Concat(["پ", "چ", "ژ", "ک", "گ", "ی", "لا", "لأ", "لإ", "لآ", "الله"]))
        {
            // Beh joins on both sides, so the four words put the letter alone, at the end, at the
            // start and in the middle, drawing out each form it has.
            foreach (var word in new[] { letter, "ب" + letter, letter + "ب", "ب" + letter + "ب" })
            {
                // Shaped as if every form were drawable, so a form missing from the font shows up here.
                foreach (char c in ArabicShaper.Shape(word))
                    Assert.True(atlas.Contains(c), $"U+{(int)c:X4} of '{word}' is not in the Arabic atlas list");
            }
        }
    }
}
