namespace Wordloom.Engine.Text;

/// <summary>Reads the horizontal ink extent of every glyph from the 'glyf' headers via 'loca'.</summary>
internal static class GlyphBoundsParser
{
    /// <summary>
    /// Pairs of (xMin, xMax) in em, two floats per glyph id; null for a font without TrueType
    /// outlines (CFF), where layout then falls back to the advance. An empty glyph is (0, 0).
    /// </summary>
    public static float[]? Read(SfntReader font, int numGlyphs, float em)
    {
        int glyf = font.Find("glyf");
        int loca = font.Find("loca");
        if (glyf < 0 || loca < 0)
            return null;
        bool longOffsets = font.S16(font.Require("head") + 50) != 0;
        var bounds = new float[2 * numGlyphs];
        for (int g = 0; g < numGlyphs; g++)
        {
            long start = Offset(font, loca, g, longOffsets);
            long end = Offset(font, loca, g + 1, longOffsets);
            if (end <= start)
                continue;
            int header = checked(glyf + (int)start);
            bounds[2 * g] = font.S16(header + 2) / em;
            bounds[(2 * g) + 1] = font.S16(header + 6) / em;
        }

        return bounds;
    }

    private static long Offset(SfntReader font, int loca, int index, bool longOffsets) =>
        longOffsets ? font.U32(loca + (4 * index)) : 2L * font.U16(loca + (2 * index));
}
