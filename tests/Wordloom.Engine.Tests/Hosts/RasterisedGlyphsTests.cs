using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Text;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Hosts;

public sealed unsafe class RasterisedGlyphsTests
{
    // Rasterising needs no window. A page cut into runs on several cores must come out glyph for glyph
    // as the same page rasterised in one go: same code points in the same order, same metrics and bitmaps.
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_page_rasterised_in_runs_matches_the_page_rasterised_whole(int runs)
    {
        var file = File.ReadAllBytes(Path.Combine(TestFonts.ContentRoot, Fonts.MainFontPath));
        int[] codepoints = [.. Enumerable.Range('A', 26), .. Enumerable.Range('a', 26), .. Enumerable.Range('0', 10)];

        var whole = RasterisedGlyphs.Rasterise(file, 32, codepoints, signedDistance: true, runs: 1)!;
        var split = RasterisedGlyphs.Rasterise(file, 32, codepoints, signedDistance: true, runs)!;
        try
        {
            Assert.Equal(whole.Count, split.Count);
            for (var i = 0; i < whole.Count; i++)
            {
                var a = whole.Glyphs[i];
                var b = split.Glyphs[i];
                Assert.Equal(codepoints[i], b.Value);
                Assert.Equal((a.OffsetX, a.OffsetY, a.AdvanceX), (b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal((a.Image.Width, a.Image.Height), (b.Image.Width, b.Image.Height));
                var size = a.Image.Width * a.Image.Height;
                Assert.True(new ReadOnlySpan<byte>(a.Image.Data, size).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, size)), $"glyph {(char)codepoints[i]}");
            }
            Assert.Equal((whole.Atlas.Width, whole.Atlas.Height), (split.Atlas.Width, split.Atlas.Height));
        }
        finally
        {
            whole.Free();
            split.Free();
        }
    }
}
