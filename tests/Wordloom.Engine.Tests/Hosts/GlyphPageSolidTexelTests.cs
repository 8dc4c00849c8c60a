/*
 * Checks that MakeSolidCorner gives a distance field page a block of fully inside texels clear of
 * the glyphs, and that it declines when a glyph is in the way. The first test uses a page
 * rasterised from the real font, the second a hand-built page with one glyph near the corner. Both
 * read the gray atlas directly through DistanceAt.
 */
using Raylib_cs;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Text;
using Wordloom.Engine.Text;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Tests.Hosts;

public sealed unsafe class GlyphPageSolidTexelTests
{
    // The distance of a texel: the one channel of a gray page.
    private static byte DistanceAt(Image atlas, int x, int y) => ((byte*)atlas.Data)[(y * atlas.Width) + x];

    [Fact]
    public void A_distance_field_page_gets_a_solid_corner_that_no_glyph_is_sampled_from()
    {
        var font = File.ReadAllBytes(Path.Combine(TestFonts.ContentRoot, Fonts.MainFontPath));
        int[] codepoints = [.. Enumerable.Range('A', 26), .. Enumerable.Range('a', 26)];
        var page = RasterisedGlyphs.Rasterise(font, GlyphAtlas.SignedDistanceBaseSize, codepoints, signedDistance: true)!;
        try
        {
            var texel = GlyphPage.MakeSolidCorner(page);

            Assert.NotNull(texel);
            var atlas = page.Atlas;
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            // The texel comes back as a fraction of the atlas, so it is scaled by width and height
            // to get a pixel.
            var (x, y) = ((int)(texel.Value.X * atlas.Width), (int)(texel.Value.Y * atlas.Height));
            // Every texel a bilinear sample at the centre can read is fully inside (distance 1).
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                    Assert.Equal(255, DistanceAt(atlas, x + dx, y + dy));
            for (var i = 0; i < page.Count; i++)
            {
                var r = page.Rects[i];
                // Being clear of the 3 by 3 block on one axis is enough; the padding counts as
                // part of the glyph.
                Assert.True(r.X + r.Width + page.Padding < x - 1 || r.Y + r.Height + page.Padding < y - 1, $"glyph {i} reaches the solid corner");
            }
        }
        finally
        {
            page.Free();
        }
    }

    [Fact]
    public void A_page_whose_glyph_reaches_the_corner_keeps_its_pixels_and_has_no_solid_texel()
    {
        const int size = 32;
        var atlas = GenImageColor(size, size, new Color(0, 0, 0, 0));
        // DistanceAt reads one byte per pixel, so the generated image must become gray first.
        ImageFormat(&atlas, PixelFormat.UncompressedGrayscale);
        var glyphs = (GlyphInfo*)MemAlloc((uint)sizeof(GlyphInfo));
        *glyphs = new GlyphInfo { Value = 'A' };
        // The glyph ends at 20 + 10 = 30, and its padding of 2 takes it to 32, the full atlas
        // size, leaving no free corner.
        var rects = (Rectangle*)MemAlloc((uint)sizeof(Rectangle));
        *rects = new Rectangle(20, 20, 10, 10);
        var page = RasterisedGlyphs.Adopt(glyphs, rects, atlas, 1, size, signedDistance: true, padding: 2);
        try
        {
            Assert.Null(GlyphPage.MakeSolidCorner(page));
            Assert.Equal(0, DistanceAt(page.Atlas, size - 1, size - 1));
        }
        finally
        {
            page.Free();
        }
    }
}
