using System.Globalization;
using System.Text;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class ArabicShaperTests
{
    [Theory]
    [InlineData("سلام", "FEB3 FEFC 0645")]                  // lam-alef joined to seen; meem after it stands alone
    [InlineData("مرحبا", "FEE3 FEAE FEA3 FE92 FE8E")]       // reh joins only backwards, so hah starts again
    [InlineData("دار", "062F 0627 0631")]                   // three right-joining letters: all isolated
    [InlineData("كتاب", "FEDB FE98 FE8E 0628")]
    [InlineData("ب", "0628")]                               // a lone letter (wheel, grid, cell) is its base letter
    [InlineData("ة", "0629")]
    [InlineData("بة", "FE91 FE94")]
    [InlineData("لا", "FEFB")]
    [InlineData("بلا", "FE91 FEFC")]
    [InlineData("لأن", "FEF7 0646")]
    [InlineData("لإ", "FEF9")]
    [InlineData("لآ", "FEF5")]
    [InlineData("الله", "FDF2")]
    [InlineData("عبدالله", "FECB FE92 FEAA FDF2")]          // dal does not join, so the word stands alone
    [InlineData("بالله", "FE91 FE8E FEDF FEE0 FEEA")]       // joined alef: no ligature, as the font does it
    [InlineData("اللهم", "0627 FEDF FEE0 FEEC FEE2")]       // heh joins on: no ligature
    [InlineData("بِسْمِ", "FE91 0650 FEB4 0652 FEE2 0650")]    // marks are skipped for joining and kept
    [InlineData("لَا", "FEFB 064E")]                         // a mark between lam and alef follows the ligature
    [InlineData("ـبـ", "0640 FE92 0640")]                   // tatweel joins on both sides
    [InlineData("ب\u200Cب", "0628 200C 0628")]              // zero-width non-joiner breaks the join
    [InlineData("ب\u200Dب", "FE91 200D FE90")]              // zero-width joiner keeps it
    [InlineData("ىب", "FBE8 FE90")]                         // alef maksura has initial forms
    [InlineData("پدر", "FB58 FEAA 0631")]                   // Persian peh
    [InlineData("یک", "FBFE FB8F")]                         // Farsi yeh and keheh
    [InlineData("گل", "FB94 FEDE")]
    [InlineData("ب ب", "0628 0020 0628")]
    [InlineData("Level ١٢", "004C 0065 0076 0065 006C 0020 0661 0662")]
    public void Shapes_letters_into_presentation_forms(string text, string expected)
    {
        Assert.Equal(expected, Hex(ArabicShaper.Shape(text)));
    }

    [Fact]
    public void Text_without_arabic_comes_back_as_the_same_instance()
    {
        const string text = "LEVEL 12/10 (+25)";
        Assert.Same(text, ArabicShaper.Shape(text));
    }

    [Fact]
    public void Forms_the_fonts_lack_fall_back_to_base_letters()
    {
        // Fredoka has no Arabic at all: nothing may be replaced by a form it cannot draw.
        var latinOnly = new FontSet(TestFonts.Fredoka);
        Assert.Equal("0633 0644 0627 0645", Hex(ArabicShaper.Shape("سلام", latinOnly)));
        Assert.Equal("0627 0644 0644 0647", Hex(ArabicShaper.Shape("الله", latinOnly)));
    }

    [Fact]
    public void Every_form_in_the_table_is_a_compatibility_form_of_its_letter()
    {
        for (int c = 0x0620; c <= 0x06FF; c++)
        {
            foreach (var (before, after) in new[] { (true, false), (false, true), (true, true) })
            {
                int form = ArabicForms.Form(c, before, after);
                if (form == 0)
                    continue;
                Assert.InRange(form, 0xFB50, 0xFEFF);
                Assert.Equal(((char)c).ToString(), ((char)form).ToString().Normalize(NormalizationForm.FormKC));
            }
        }
    }

    [Fact]
    public void A_too_short_output_is_refused()
    {
        var output = new char[2];
        Assert.Throws<ArgumentException>(() => ArabicShaper.Shape("سلام", output));
    }

    internal static string Hex(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
