using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Hosts;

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

    public Texture2D Texture { get; }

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
    public static GlyphPage? Build(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance)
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
            var texture = LoadTextureFromImage(atlas);
            UnloadImage(atlas);
            if (signedDistance)
            {
                SetTextureFilter(texture, TextureFilter.Bilinear);
            }
            else
            {
                GenTextureMipmaps(&texture);
                SetTextureFilter(texture, TextureFilter.Trilinear);
            }

            var placed = new Rectangle[wanted.Length];
            var offsetX = new float[wanted.Length];
            var offsetY = new float[wanted.Length];
            for (var i = 0; i < wanted.Length; i++)
            {
                placed[i] = rects[i];
                offsetX[i] = glyphs[i].OffsetX;
                offsetY[i] = glyphs[i].OffsetY;
                wanted[i] = glyphs[i].Value;
            }
            UnloadFontData(glyphs, wanted.Length);
            MemFree(rects);
            return new GlyphPage(texture, wanted, placed, offsetX, offsetY, padding);
        }
    }

    public void Dispose() => UnloadTexture(Texture);
}
