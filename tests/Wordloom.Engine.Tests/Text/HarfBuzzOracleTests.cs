using HarfBuzzSharp;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>
/// Checks our shaping against a real OpenType shaper on the shipped Arabic font: for each word the
/// glyphs our presentation forms map to must be the glyphs HarfBuzz picks. Contextual alternates
/// (calt), which have no code points, are switched off in HarfBuzz.
/// </summary>
public class HarfBuzzOracleTests
{
    private static readonly string[] Words =
    [
        "سلام", "مرحبا", "دار", "كتاب", "الله", "عبدالله", "بالله", "لأن", "لإ", "لآ", "بلا", "بِسْمِ", "مدرسة",
        "شجرة", "قلم", "ضوء", "ظل", "غيوم", "فيل", "هاتف", "نجمة", "يوم", "عين", "ثعلب", "خروف", "ذئب", "طائرة",
        "صديق", "زهرة", "مسؤول", "ـبـ", "پدر", "گل", "چای",
    ];

    [HarfBuzzFact]
    public void Our_presentation_forms_pick_the_glyphs_harfbuzz_picks()
    {
        var font = TestFonts.Vazirmatn;
        using var blob = Blob.FromFile(font.FilePath);
        using var face = new Face(blob, 0);
        using var hbFont = new HarfBuzzSharp.Font(face);
        var features = new[] { Feature.Parse("-calt") };
        foreach (var word in Words)
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(word);
            buffer.GuessSegmentProperties();
            hbFont.Shape(buffer, features);
            // HarfBuzz returns right-to-left text in visual order; reversed it is in reading order like ours.
            var expected = buffer.GlyphInfos.Select(g => (int)g.Codepoint).Reverse().ToArray();
            var ours = ArabicShaper.Shape(word, new FontSet(font)).Select(c => font.GlyphId(c)).ToArray();
            Assert.True(expected.SequenceEqual(ours),
                $"{word}: HarfBuzz [{string.Join(' ', expected)}], ours [{string.Join(' ', ours)}]");
        }
    }
}
