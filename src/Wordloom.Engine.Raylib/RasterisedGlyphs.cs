using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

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

    /// <summary>The number of glyphs on the page.</summary>
    public int Count { get; }

    /// <summary>The height the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>True when the bitmaps are signed distance fields rather than coverage.</summary>
    public bool SignedDistance { get; }

    /// <summary>Texels of empty border kept around each glyph.</summary>
    public int Padding { get; }

    internal GlyphInfo* Glyphs => glyphs;

    internal Rectangle* Rects => rects;

    internal Image Atlas => atlas;

    // Distance fields cost about two milliseconds a glyph; a page is cut into runs of at least this
    // many glyphs, rasterised side by side. A quarter of the cores per font keeps the two fonts, which
    // are rasterised together while the window opens, to half the machine: the window's own thread and
    // the display server need theirs then.
    private const int GlyphsPerRun = 16;
    private const int MostRuns = 8;

    private static int RunsFor(int glyphCount) =>
        Math.Clamp(Math.Min(Environment.ProcessorCount / 4, glyphCount / GlyphsPerRun), 1, MostRuns);

    /// <summary>
    /// A page over glyph metrics and a packed atlas made elsewhere (read back from the glyph cache): the
    /// native arrays and the atlas's pixels become this page's, to be uploaded or freed like a fresh one. The
    /// glyphs carry no bitmaps of their own; only the atlas is drawn from.
    /// </summary>
    internal static RasterisedGlyphs Adopt(GlyphInfo* glyphs, Rectangle* rects, Image atlas, int count, int baseSize, bool signedDistance, int padding) =>
        new(glyphs, rects, atlas, count, baseSize, signedDistance, padding);

    /// <summary>Empty padding around each glyph in the atlas, in texels.</summary>
    internal const int AtlasPadding = 2;

    /// <summary>Rasterises and packs the code points of a font file; null when the font cannot be read.</summary>
    public static RasterisedGlyphs? Rasterise(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance) =>
        Rasterise(fontFile, baseSize, codepoints, signedDistance, RunsFor(codepoints.Count));

    /// <summary>The same, cut into <paramref name="runs"/> runs.</summary>
    internal static RasterisedGlyphs? Rasterise(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance, int runs)
    {
        if (codepoints.Count == 0)
            return null;
        var wanted = codepoints.ToArray();
        const int padding = AtlasPadding;
        var glyphs = RasteriseInRuns(fontFile, baseSize, wanted, signedDistance ? FontType.Sdf : FontType.Default, Math.Clamp(runs, 1, wanted.Length));
        if (glyphs == null)
            return null;
        Rectangle* rects = null;
        // Skyline packing keeps a page of a few hundred glyphs near square.
        var atlas = GenImageFontAtlas(glyphs, &rects, wanted.Length, baseSize, padding, 1);
        if (signedDistance)
            atlas = DistanceOnly(atlas);
        return new RasterisedGlyphs(glyphs, rects, atlas, wanted.Length, baseSize, signedDistance, padding);
    }

    // A distance field needs one channel: the packed atlas comes as gray and alpha texels with the distance in
    // the alpha, so keeping only that byte halves the page in the cache, in memory and on the graphics side.
    private static Image DistanceOnly(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null)
            return atlas;
        var count = atlas.Width * atlas.Height;
        var distances = (byte*)MemAlloc((uint)count);
        var texels = (byte*)atlas.Data;
        for (var i = 0; i < count; i++)
            distances[i] = texels[(2 * i) + 1];
        UnloadImage(atlas);
        return new Image { Data = distances, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    // The glyphs of every run gathered into one native array, in the order of the code points; null
    // (with everything freed) when any run cannot read the font.
    private static GlyphInfo* RasteriseInRuns(byte[] fontFile, int baseSize, int[] wanted, FontType type, int runs)
    {
        if (runs == 1)
            return LoadRun(fontFile, baseSize, wanted, type);

        var parts = new nint[runs];
        var starts = new int[runs + 1];
        for (var i = 0; i <= runs; i++)
            starts[i] = (int)((long)wanted.Length * i / runs);
        Parallel.For(0, runs, i => parts[i] = (nint)LoadRun(fontFile, baseSize, wanted[starts[i]..starts[i + 1]], type));

        if (parts.Any(p => p == 0))
        {
            for (var i = 0; i < runs; i++)
            {
                if (parts[i] != 0)
                    UnloadFontData((GlyphInfo*)parts[i], starts[i + 1] - starts[i]);
            }
            return null;
        }
        // The merged array takes over the glyph images; only the runs' own arrays are freed.
        var merged = (GlyphInfo*)MemAlloc((uint)(sizeof(GlyphInfo) * wanted.Length));
        for (var i = 0; i < runs; i++)
        {
            var count = starts[i + 1] - starts[i];
            Buffer.MemoryCopy((GlyphInfo*)parts[i], merged + starts[i], (long)sizeof(GlyphInfo) * count, (long)sizeof(GlyphInfo) * count);
            MemFree((void*)parts[i]);
        }
        return merged;
    }

    private static GlyphInfo* LoadRun(byte[] fontFile, int baseSize, int[] codepoints, FontType type)
    {
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
            return LoadFontData(data, fontFile.Length, baseSize, points, codepoints.Length, type);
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
