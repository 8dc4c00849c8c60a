/*
 * Turns the line ranges left in `breaks` into glyphs grouped in same-font runs, then places each
 * line in the box. EmitLines relies on the prepared code point arrays, the breaks and `sizeUsed`
 * being settled, so Arrange calls it last. EmitLine appends to buffers shared by all lines, where
 * the counts, not the array lengths, tell what is valid. Glyph x stays in em, while line widths
 * and baselines are in pixels.
 */
using System.Numerics;

namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    private ShapedGlyph[] glyphs = [];
    private TextRun[] runs = [];
    private TextLine[] lines = [];
    private int[] order = [];
    /// <summary>
    /// Pen position in em by code point index, written only for ink and spaces of emitted lines;
    /// other slots may hold values of an earlier layout.
    /// </summary>
    private float[] penOf = [];
    private int glyphCount;
    private int runCount;
    private int lineCount;
    private float contentWidth;
    private float contentHeight;
    private float contentLeft;
    private float contentTop;

    // Turns the line breaks into positioned glyph runs, in visual order, then aligns the lines in the box.
    private void EmitLines()
    {
        glyphCount = runCount = lineCount = 0;
        Grow(ref lines, breakCount);
        Grow(ref penOf, count);
        float widest = 0f;
        for (int l = 0; l < breakCount; l++)
        {
            var (start, end) = breaks[l];
            lines[lineCount++] = EmitLine(start, TrimmedEnd(start, end));
            widest = Math.Max(widest, lines[lineCount - 1].Width);
        }

        contentWidth = widest;
        contentHeight = HeightEm(lineCount) * sizeUsed;
        AlignLines();
    }

    private TextLine EmitLine(int start, int end)
    {
        int n = end - start;
        Grow(ref order, n);
        // A code point gives at most one glyph, and a glyph at most one new run, so room for n
        // more of each is enough.
        Grow(ref glyphs, glyphCount + n);
        Grow(ref runs, runCount + n);
        var visual = order.AsSpan(0, n);
        if (bidi)
        {
            BidiLine.Reorder(levels.AsSpan(start, n), visual);
        }
        else
        {
            for (int v = 0; v < n; v++)
                visual[v] = v;
        }

        int firstGlyph = glyphCount, firstRun = runCount;
        float pen = 0f;
        foreach (int offset in visual)
        {
            int i = start + offset;
            if (kinds[i] is Mark or Hidden)
                continue;
            penOf[i] = pen;
            int c = codepoints[i];
            var face = faces[i];
            // Odd levels read right to left; the face is looked up again because the mirrored
            // character may come from another font.
            if ((levels[i] & 1) == 1 && BidiLine.Mirror(c) != c)
            {
                c = BidiLine.Mirror(c);
                face = fonts.FaceFor(c);
            }

            // A space only moves the pen, so a run may continue across it, with the gap held in
            // the next glyph's x.
            if (kinds[i] == Ink)
                AddGlyph(face, c, pen, firstRun);
            pen += advances[i];
        }

        // Marks come last so that each sits centred over the letter it follows in reading order.
        for (int i = start; i < end; i++)
        {
            // In right-to-left order a mark comes up before its letter, so this pass waits until
            // `penOf` is filled for the whole line.
            if (kinds[i] == Mark)
                AddGlyph(faces[i], codepoints[i], MarkX(start, i), firstRun);
        }

        return new TextLine(firstRun, runCount - firstRun, firstGlyph, glyphCount - firstGlyph, pen * sizeUsed, default);
    }

    private float MarkX(int lineStart, int mark)
    {
        var (left, right) = faces[mark].InkExtent(codepoints[mark]);
        for (int b = mark - 1; b >= lineStart; b--)
        {
            // Puts the centre of the mark's ink on the centre of the letter's advance: pen 2,
            // advance 0.6 and ink from -0.5 to -0.1 give 2 + 0.3 + 0.3 = 2.6.
            if (kinds[b] is Ink or Space)
                return penOf[b] + (advances[b] / 2f) - ((left + right) / 2f);
        }

        return 0f;
    }

    private void AddGlyph(FontFace face, int codepoint, float x, int firstRunOfLine)
    {
        glyphs[glyphCount] = new ShapedGlyph(codepoint, x);
        var last = runCount > firstRunOfLine ? runs[runCount - 1] : default;
        // Only a run of this line may be extended, since each line is drawn from its own origin.
        if (runCount > firstRunOfLine && ReferenceEquals(last.Font, face) && last.GlyphStart + last.GlyphCount == glyphCount)
            runs[runCount - 1] = last with { GlyphCount = last.GlyphCount + 1 };
        else
            runs[runCount++] = new TextRun(face, glyphCount, 1);
        glyphCount++;
    }

    private void AlignLines()
    {
        // On an unbounded side the block itself serves as the box, so lines align against the
        // widest one.
        float width = Bounded(boxWidth) ? boxWidth : contentWidth;
        float height = Bounded(boxHeight) ? boxHeight : contentHeight;
        var horizontal = align == TextAlign.Natural ? (rightToLeft ? TextAlign.Right : TextAlign.Left) : align;
        contentTop = verticalAlign switch
        {
            TextVerticalAlign.Middle => (height - contentHeight) / 2f,
            TextVerticalAlign.Bottom => height - contentHeight,
            _ => 0f,
        };
        float pitch = fonts.Primary.LineHeight * lineSpacing * sizeUsed;
        float firstBaseline = contentTop + (fonts.Primary.Ascender * sizeUsed);
        contentLeft = float.PositiveInfinity;
        for (int l = 0; l < lineCount; l++)
        {
            float x = horizontal switch
            {
                TextAlign.Right => width - lines[l].Width,
                TextAlign.Center => (width - lines[l].Width) / 2f,
                _ => 0f,
            };
            contentLeft = Math.Min(contentLeft, x);
            lines[l] = lines[l] with { Baseline = new Vector2(x, firstBaseline + (l * pitch)) };
        }

        // Empty text has no lines, and the infinite starting value must not reach Bounds.
        if (lineCount == 0)
            contentLeft = 0f;
    }
}
