using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// The CPU half of a glyph page: the glyph bitmaps packed into one image, with each glyph's place and
/// offsets, still in native memory. Rasterising needs no graphics context, so it can run on a worker;
/// <see cref="GlyphPage.Upload"/> turns it into a texture on the window's thread, or
/// <see cref="Free"/> drops it unused.
/// </summary>
internal sealed unsafe class RasterisedGlyphs
{
    private GlyphInfo* glyphs;
    private Rectangle* rects;
    private Image atlas;

    private RasterisedGlyphs(GlyphInfo* glyphs, Rectangle* rects, Image atlas, int count, int baseSize, bool signedDistance, int padding)
    {
        this.glyphs = glyphs;
        this.rects = rects;
        this.atlas = atlas;
        Count = count;
        BaseSize = baseSize;
        SignedDistance = signedDistance;
        Padding = padding;
    }

    public int Count { get; }

    /// <summary>The height the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public bool SignedDistance { get; }

    public int Padding { get; }

    internal GlyphInfo* Glyphs => glyphs;

    internal Rectangle* Rects => rects;

    internal Image Atlas => atlas;

    /// <summary>Rasterises and packs the code points of a font file; null when the font cannot be read.</summary>
    public static RasterisedGlyphs? Rasterise(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance)
    {
        if (codepoints.Count == 0)
            return null;
        var wanted = codepoints.ToArray();
        const int padding = 2;
        fixed (byte* data = fontFile)
        fixed (int* points = wanted)
        {
            var glyphs = LoadFontData(data, fontFile.Length, baseSize, points, wanted.Length,
                signedDistance ? FontType.Sdf : FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* rects = null;
            // Skyline packing keeps a page of a few hundred glyphs near square.
            var atlas = GenImageFontAtlas(glyphs, &rects, wanted.Length, baseSize, padding, 1);
            return new RasterisedGlyphs(glyphs, rects, atlas, wanted.Length, baseSize, signedDistance, padding);
        }
    }

    /// <summary>Releases the native memory (after an upload, or instead of one).</summary>
    public void Free()
    {
        if (glyphs == null)
            return;
        UnloadImage(atlas);
        UnloadFontData(glyphs, Count);
        MemFree(rects);
        glyphs = null;
        rects = null;
        atlas = default;
    }
}
