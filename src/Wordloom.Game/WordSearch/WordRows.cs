namespace Wordloom.WordSearch;

/// <summary>
/// Splits the word list's entries, in their order, into as few rows as fit the width (at most a given
/// number), with the rows as even as they can be: the widest row is as narrow as possible, and of two
/// equal splits the one with the longer rows on top is taken, so the list reads as a gentle pyramid.
/// </summary>
public static class WordRows
{
    /// <summary>
    /// How many entries each row takes, top row first. <paramref name="widths"/> are the entries' widths,
    /// <paramref name="spacing"/> the gap between neighbours in a row; the result has at most
    /// <paramref name="maxRows"/> rows, and uses more rows only while fewer would be wider than
    /// <paramref name="maxWidth"/>. An empty list gives no rows.
    /// </summary>
    public static int[] Split(IReadOnlyList<float> widths, float spacing, int maxRows, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(widths);
        var n = widths.Count;
        if (n == 0)
            return [];
        var most = Math.Clamp(maxRows, 1, n);
        int[]? best = null;
        for (var rows = 1; rows <= most; rows++)
        {
            best = Even(widths, spacing, rows);
            if (RowWidths(widths, spacing, best).Max() <= maxWidth)
                break;
        }
        return best!;
    }

    /// <summary>The widths of the rows of a split.</summary>
    public static float[] RowWidths(IReadOnlyList<float> widths, float spacing, IReadOnlyList<int> counts)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(counts);
        var result = new float[counts.Count];
        var k = 0;
        for (var r = 0; r < counts.Count; r++)
        {
            for (var i = 0; i < counts[r]; i++, k++)
                result[r] += widths[k] + (i > 0 ? spacing : 0f);
        }
        return result;
    }

    // The split into exactly `rows` non-empty rows whose widest row is narrowest: the lists are short,
    // so every split is weighed (best[r, i]: the least widest row placing the first i entries in r rows).
    private static int[] Even(IReadOnlyList<float> widths, float spacing, int rows)
    {
        var n = widths.Count;
        var best = new float[rows + 1, n + 1];
        var cut = new int[rows + 1, n + 1];
        for (var r = 0; r <= rows; r++)
            for (var i = 0; i <= n; i++)
                best[r, i] = float.PositiveInfinity;
        best[0, 0] = 0f;
        for (var r = 1; r <= rows; r++)
        {
            for (var i = r; i <= n - (rows - r); i++)
            {
                // The last row holds entries j .. i − 1; trying the shortest last row first keeps the
                // longer rows on top when two splits are equally wide.
                var width = -spacing;
                for (var j = i - 1; j >= r - 1; j--)
                {
                    width += widths[j] + spacing;
                    var widest = Math.Max(best[r - 1, j], width);
                    if (widest < best[r, i] - 0.001f)
                    {
                        best[r, i] = widest;
                        cut[r, i] = j;
                    }
                }
            }
        }
        var counts = new int[rows];
        var end = n;
        for (var r = rows; r >= 1; r--)
        {
            var start = cut[r, end];
            counts[r - 1] = end - start;
            end = start;
        }
        return counts;
    }
}
