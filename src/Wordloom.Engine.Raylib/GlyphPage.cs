using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// One texture of rasterised glyphs and where each glyph sits in it. Placement is kept in managed arrays:
/// the glyph bitmaps are freed once the texture exists.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    private GlyphPage(Texture2D texture, int[] codepoints, Rectangle[] rects, float[] offsetX, float[] offsetY, int padding)
    {
        Texture = texture;
        Codepoints = codepoints;
        Rects = rects;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Padding = padding;
    }

    /// <summary>The page's texture on the graphics card.</summary>
    public Texture2D Texture { get; }

    /// <summary>The code points on the page, in the order of <see cref="Rects"/>.</summary>
    public int[] Codepoints { get; }

    /// <summary>Each glyph's rectangle in the texture, in texels, without padding.</summary>
    public Rectangle[] Rects { get; }

    /// <summary>Each glyph's left edge from the pen, in atlas pixels.</summary>
    public float[] OffsetX { get; }

    /// <summary>Each glyph's top edge below the line's top (the ascender), in atlas pixels.</summary>
    public float[] OffsetY { get; }

    /// <summary>Texels of empty border around every glyph rectangle.</summary>
    public int Padding { get; }

    /// <summary>Rasterises the code points of a font file at <paramref name="baseSize"/>; null when the font cannot be read.</summary>
    public static GlyphPage? Build(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance) =>
        RasterisedGlyphs.Rasterise(fontFile, baseSize, codepoints, signedDistance) is { } glyphs ? Upload(glyphs) : null;

    /// <summary>Makes the texture of rasterised glyphs (on the window's thread) and frees their CPU copy.</summary>
    public static GlyphPage Upload(RasterisedGlyphs raster)
    {
        var texture = LoadTextureFromImage(raster.Atlas);
        if (raster.SignedDistance)
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        else
        {
            GenTextureMipmaps(&texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }

        var count = raster.Count;
        var codepoints = new int[count];
        var placed = new Rectangle[count];
        var offsetX = new float[count];
        var offsetY = new float[count];
        for (var i = 0; i < count; i++)
        {
            placed[i] = raster.Rects[i];
            offsetX[i] = raster.Glyphs[i].OffsetX;
            offsetY[i] = raster.Glyphs[i].OffsetY;
            codepoints[i] = raster.Glyphs[i].Value;
        }
        var padding = raster.Padding;
        raster.Free();
        return new GlyphPage(texture, codepoints, placed, offsetX, offsetY, padding);
    }

    /// <summary>Unloads the texture; needs the window's graphics context.</summary>
    public void Dispose() => UnloadTexture(Texture);
}
