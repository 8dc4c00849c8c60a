/*
 * Turns the text into parallel arrays, one slot per code point in reading order: its kind, font,
 * advance in em and direction level. Prepare shapes and decodes the characters, has Measure fill
 * each slot, then resolves levels paragraph by paragraph. Line breaking and glyph output read
 * these arrays up to `count`, so a change of size or box needs no new measuring.
 */
using System.Globalization;

namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    // What a code point is for layout.
    private const byte Ink = 0;       // drawn, advances the pen
    private const byte Space = 1;     // advances the pen, a line may break after it
    private const byte Mark = 2;      // drawn over the letter before it, no advance
    private const byte Hidden = 3;    // not drawn: joiners, direction marks, carriage returns
    private const byte LineBreak = 4; // ends a paragraph

    private char[] shaped = [];
    private int[] codepoints = [];
    private byte[] kinds = [];
    private float[] advances = [];
    private FontFace[] faces = [];
    private byte[] levels = [];
    private int count;
    private bool bidi;

    // Shapes, decodes and measures the text once per text change; all of it is independent of size.
    private void Prepare()
    {
        var text = Characters;
        int length = text.Length;
        Grow(ref shaped, length);
        int shapedLength = ArabicShaper.ContainsArabic(text)
            ? ArabicShaper.Shape(text, shaped, fonts)
            : Copy(text, shaped);
        // The UTF-16 length is an upper bound for the code points, since a surrogate pair fills
        // one slot.
        Grow(ref codepoints, shapedLength);
        Grow(ref kinds, shapedLength);
        Grow(ref advances, shapedLength);
        Grow(ref faces, shapedLength);
        Grow(ref levels, shapedLength);

        count = 0;
        var source = shaped.AsSpan(0, shapedLength);
        for (int i = 0; i < source.Length; i++)
        {
            int c = source[i];
            // The pair D83D DE00 becomes the single code point 0x1F600, and `++i` steps over its
            // second half; an unpaired surrogate is kept as it is.
            if (char.IsHighSurrogate(source[i]) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
                c = char.ConvertToUtf32(source[i], source[++i]);
            Measure(c, count++);
        }

        bidi = rightToLeft || BidiLine.HasRightToLeft(source);
        if (bidi)
            ResolveParagraphLevels();
        else
            Array.Clear(levels, 0, count);
    }

    private void Measure(int c, int at)
    {
        byte kind = KindOf(c);
        var face = fonts.FaceFor(c);
        codepoints[at] = c;
        kinds[at] = kind;
        faces[at] = face;
        // Marks, hidden characters and line breaks get zero, and BreakParagraph never starts a new
        // line at a zero advance, so a mark is not split from its letter.
        advances[at] = kind switch
        {
            Ink => face.Advance(c),
            Space when c == '\t' => 4 * face.Advance(' '),
            Space => face.Advance(c),
            _ => 0f,
        };
    }

    private static byte KindOf(int c)
    {
        // The order of cases matters: newline and tab are also below 0x20 and must match before
        // the Hidden case. A carriage return is hidden, so "\r\n" ends one line, not two.
        switch (c)
        {
            case '\n' or 0x2028 or 0x2029:
                return LineBreak;
            case ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A):
                return Space;
            case < 0x20 or 0x7F or 0x00AD or 0x061C or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
                or (>= 0x2060 and <= 0x206F) or 0xFEFF:
                return Hidden;
        }

        var category = c > 0xFFFF ? CharUnicodeInfo.GetUnicodeCategory(c) : char.GetUnicodeCategory((char)c);
        // Spacing combining marks count as ink because they take room of their own, as does the
        // no-break space, which therefore offers no break.
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? Mark : Ink;
    }

    // Levels are resolved per paragraph, before wrapping, so neutrals see their whole context.
    private void ResolveParagraphLevels()
    {
        int start = 0;
        // Runs one step past the end to close the last paragraph: "ab\ncd" gives the ranges 0 to 2
        // and 3 to 5.
        for (int i = 0; i <= count; i++)
        {
            if (i < count && kinds[i] != LineBreak)
                continue;
            BidiLine.ResolveLevels(codepoints.AsSpan(start, i - start), rightToLeft, levels.AsSpan(start, i - start));
            if (i < count)
                levels[i] = rightToLeft ? BidiLine.RightToLeftLevel : BidiLine.LeftToRightLevel;
            start = i + 1;
        }
    }

    private static int Copy(ReadOnlySpan<char> source, char[] destination)
    {
        source.CopyTo(destination);
        return source.Length;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        // Doubling keeps reallocations rare: 16 slots grow to 32 when 17 are needed, but to 100
        // when 100 are. Contents survive, yet the array is replaced, so take spans only after
        // growing.
        if (buffer.Length < needed)
            Array.Resize(ref buffer, Math.Max(needed, Math.Max(16, buffer.Length * 2)));
    }
}
