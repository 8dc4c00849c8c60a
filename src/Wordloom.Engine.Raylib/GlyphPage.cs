using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// One texture of rasterised glyphs and where each glyph sits in it. Placement is kept in managed arrays:
/// the glyph bitmaps are freed once the texture exists.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    // The corner block of solid texels shapes are drawn with, and the texels kept clear around it, so a
    // bilinear sample at its centre reads none of a glyph.
    private const int WhiteBlock = 3;
    private const int WhiteMargin = 1;

    private GlyphPage(Texture2D texture, int[] codepoints, Rectangle[] rects, float[] offsetX, float[] offsetY, int padding, Vector2? whiteTexel)
    {
        WhiteTexel = whiteTexel;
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

    /// <summary>
    /// The texture coordinate of a solid texel (distance 1, deep inside every outline), or null when the page
    /// has none. Shapes drawn there come out exactly as with a plain white texture, so shapes and the text of
    /// this page can go to the graphics card in one draw call.
    /// </summary>
    public Vector2? WhiteTexel { get; }

    /// <summary>Rasterises the code points of a font file at <paramref name="baseSize"/>; null when the font cannot be read.</summary>
    public static GlyphPage? Build(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance) =>
        RasterisedGlyphs.Rasterise(fontFile, baseSize, codepoints, signedDistance) is { } glyphs ? Upload(glyphs) : null;

    /// <summary>Makes the texture of rasterised glyphs (on the window's thread) and frees their CPU copy.</summary>
    public static GlyphPage Upload(RasterisedGlyphs raster)
    {
        var whiteTexel = raster.SignedDistance ? MakeSolidCorner(raster) : null;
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
        return new GlyphPage(texture, codepoints, placed, offsetX, offsetY, padding, whiteTexel);
    }

    /// <summary>
    /// Makes the atlas's bottom-right block solid when no glyph (with its padding) comes near it, and gives the
    /// texture coordinate of its centre; null, with the atlas untouched, when a glyph lies there.
    /// </summary>
    internal static Vector2? MakeSolidCorner(RasterisedGlyphs raster)
    {
        var atlas = raster.Atlas;
        // The distance is the one channel of a gray page, or the alpha of a gray-and-alpha one.
        var texelBytes = atlas.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => 0,
        };
        if (texelBytes == 0 || atlas.Data == null
            || atlas.Width < WhiteBlock + WhiteMargin || atlas.Height < WhiteBlock + WhiteMargin)
            return null;
        var clearFrom = new Vector2(atlas.Width - WhiteBlock - WhiteMargin, atlas.Height - WhiteBlock - WhiteMargin);
        for (var i = 0; i < raster.Count; i++)
        {
            var r = raster.Rects[i];
            if (r.X + r.Width + raster.Padding > clearFrom.X && r.Y + r.Height + raster.Padding > clearFrom.Y)
                return null;
        }
        var pixels = (byte*)atlas.Data;
        for (var y = atlas.Height - WhiteBlock; y < atlas.Height; y++)
        {
            for (var x = atlas.Width - WhiteBlock; x < atlas.Width; x++)
            {
                var at = ((y * atlas.Width) + x) * texelBytes;
                for (var b = 0; b < texelBytes; b++)
                    pixels[at + b] = 255;
            }
        }
        var centre = new Vector2(atlas.Width - (WhiteBlock / 2f), atlas.Height - (WhiteBlock / 2f));
        return new Vector2(centre.X / atlas.Width, centre.Y / atlas.Height);
    }

    /// <summary>Unloads the texture; needs the window's graphics context.</summary>
    public void Dispose() => UnloadTexture(Texture);
}
