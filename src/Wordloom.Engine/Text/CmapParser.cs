namespace Wordloom.Engine.Text;

/// <summary>Reads the character-to-glyph map of a font (cmap formats 4 and 12) into a dictionary.</summary>
internal static class CmapParser
{
    /// <summary>
    /// Decodes the best Unicode subtable: a full-repertoire format 12 when present (it also covers
    /// code points past the BMP), otherwise a BMP format 4. Glyph 0 and ids past the glyph count are
    /// left out, so the map answers "does the font draw this code point".
    /// </summary>
    public static Dictionary<int, int> Read(SfntReader font, int numGlyphs)
    {
        int cmap = font.Require("cmap");
        int count = font.U16(cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (8 * i);
            int platform = font.U16(record);
            int encoding = font.U16(record + 2);
            int subtable = cmap + checked((int)font.U32(record + 4));
            int format = font.U16(subtable);
            int rank = Rank(platform, encoding, format);
            if (rank > bestRank)
            {
                bestRank = rank;
                best = subtable;
            }
        }

        if (best < 0)
            throw font.Fail("no Unicode cmap subtable of format 4 or 12");
        var map = new Dictionary<int, int>();
        if (font.U16(best) == 12)
            ReadFormat12(font, best, numGlyphs, map);
        else
            ReadFormat4(font, best, numGlyphs, map);
        return map;
    }

    private static int Rank(int platform, int encoding, int format)
    {
        bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
        if (!unicode)
            return 0;
        return format switch
        {
            12 => 2,
            4 => 1,
            _ => 0,
        };
    }

    private static void ReadFormat4(SfntReader font, int table, int numGlyphs, Dictionary<int, int> map)
    {
        int segCount = font.U16(table + 6) / 2;
        int endCodes = table + 14;
        int startCodes = endCodes + (2 * segCount) + 2; // a reserved pad word follows the end codes
        int deltas = startCodes + (2 * segCount);
        int rangeOffsets = deltas + (2 * segCount);
        for (int s = 0; s < segCount; s++)
        {
            int end = font.U16(endCodes + (2 * s));
            int start = font.U16(startCodes + (2 * s));
            int delta = font.S16(deltas + (2 * s));
            int rangeOffsetAt = rangeOffsets + (2 * s);
            int rangeOffset = font.U16(rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset is relative to the idRangeOffset entry itself: the format's own quirk.
                    glyph = font.U16(rangeOffsetAt + rangeOffset + (2 * (c - start)));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0 && glyph < numGlyphs)
                    map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(SfntReader font, int table, int numGlyphs, Dictionary<int, int> map)
    {
        long groups = font.U32(table + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = checked(table + 16 + (int)(12 * g));
            long start = font.U32(group);
            long end = font.U32(group + 4);
            long glyph = font.U32(group + 8);
            if (end < start || end > 0x10FFFF)
                throw font.Fail($"cmap group {g} has an invalid range");
            // Only ids inside the font are kept, which also bounds a hostile group's length by numGlyphs.
            for (long c = start; c <= end && glyph < numGlyphs; c++, glyph++)
            {
                if (glyph != 0)
                    map[(int)c] = (int)glyph;
            }
        }
    }
}
