namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    private (int Start, int End)[] breaks = [];
    private int breakCount;

    // Greedy line breaking in logical order, so right-to-left lines wrap in reading order. Returns
    // the widest line in em and whether a word had to be split because it alone overflowed.
    private (float WidestEm, bool SplitWord) BreakLines(float maxEm)
    {
        breakCount = 0;
        float widest = 0f;
        bool split = false;
        int paragraph = 0;
        for (int i = 0; i <= count; i++)
        {
            if (i < count && kinds[i] != LineBreak)
                continue;
            split |= BreakParagraph(paragraph, i, maxEm, ref widest);
            paragraph = i + 1;
        }

        return (widest, split);
    }

    private bool BreakParagraph(int start, int end, float maxEm, ref float widest)
    {
        bool split = false;
        int lineStart = start;
        float pen = 0f;
        bool ink = false;          // the line holds something other than spaces
        int breakAt = -1;          // first index after the last space that followed ink
        float penAtBreak = 0f;
        for (int i = start; i < end; i++)
        {
            float advance = advances[i];
            if (kinds[i] == Space)
            {
                pen += advance;
                if (ink)
                {
                    breakAt = i + 1;
                    penAtBreak = pen;
                }

                continue;
            }

            if (advance > 0f && ink && pen + advance > maxEm)
            {
                if (breakAt > lineStart)
                {
                    AddLine(lineStart, breakAt, ref widest);
                    lineStart = breakAt;
                    pen -= penAtBreak;
                    ink = pen > 0f;
                    breakAt = -1;
                }

                // The word alone is wider than the line: split it before this letter.
                if (ink && pen + advance > maxEm)
                {
                    AddLine(lineStart, i, ref widest);
                    lineStart = i;
                    pen = 0f;
                    split = true;
                }
            }

            pen += advance;
            ink |= advance > 0f;
        }

        AddLine(lineStart, end, ref widest);
        return split;
    }

    private void AddLine(int start, int end, ref float widest)
    {
        Grow(ref breaks, breakCount + 1);
        breaks[breakCount++] = (start, end);
        widest = Math.Max(widest, WidthEm(start, TrimmedEnd(start, end)));
    }

    // Spaces and invisible characters at the end of a line take no room.
    private int TrimmedEnd(int start, int end)
    {
        while (end > start && kinds[end - 1] is Space or Hidden)
            end--;
        return end;
    }

    private float WidthEm(int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
            width += advances[i];
        return width;
    }

    private float LineHeightEm => fonts.Primary.Ascender - fonts.Primary.Descender;

    private float HeightEm(int lines) =>
        lines == 0 ? 0f : LineHeightEm + ((lines - 1) * fonts.Primary.LineHeight * lineSpacing);
}
