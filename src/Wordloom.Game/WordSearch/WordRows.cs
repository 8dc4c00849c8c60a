namespace Wordloom.WordSearch;

/// <summary>
/// Splits the word list's entries, in their order, into as few rows as fit the width (at most a given
/// number), with the rows as even as they can be: the widest row is as narrow as possible, and of two
/// equal splits the one with the longer rows on top is taken, so the list reads as a gentle pyramid.
/// </summary>
public static class WordRows
{
    // The weighing's tables, kept per thread and grown only for a longer list than they have held: a
    // list laid out again in play makes no garbage.
    [ThreadStatic]
    private static float[]? bestTable;

    [ThreadStatic]
    private static int[]? cutTable;

    /// <summary>
    /// How many entries each row takes, top row first. <paramref name="widths"/> are the entries' widths,
    /// <paramref name="spacing"/> the gap between neighbours in a row; the result has at most
    /// <paramref name="maxRows"/> rows, and uses more rows only while fewer would be wider than
    /// <paramref name="maxWidth"/>. An empty list gives no rows.
    /// </summary>
    public static int[] Split(IReadOnlyList<float> widths, float spacing, int maxRows, float maxWidth)
    {
        var counts = new List<int>();
        Split(widths, spacing, maxRows, maxWidth, counts);
        return [.. counts];
    }

    /// <summary>The split of <see cref="Split(IReadOnlyList{float}, float, int, float)"/>, written into <paramref name="counts"/>.</summary>
    public static void Split(IReadOnlyList<float> widths, float spacing, int maxRows, float maxWidth, List<int> counts)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(counts);
        counts.Clear();
        var n = widths.Count;
        if (n == 0)
            return;
        var most = Math.Clamp(maxRows, 1, n);
        for (var rows = 1; rows <= most; rows++)
        {
            Even(widths, spacing, rows, counts);
            if (WidestRow(widths, spacing, counts) <= maxWidth)
                break;
        }
    }

    /// <summary>The widths of the rows of a split.</summary>
    public static float[] RowWidths(IReadOnlyList<float> widths, float spacing, IReadOnlyList<int> counts)
    {
        var result = new List<float>();
        RowWidths(widths, spacing, counts, result);
        return [.. result];
    }

    /// <summary>The widths of the rows of a split, written into <paramref name="result"/>.</summary>
    public static void RowWidths(IReadOnlyList<float> widths, float spacing, IReadOnlyList<int> counts, List<float> result)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(counts);
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        var k = 0;
        for (var r = 0; r < counts.Count; r++)
        {
            var width = 0f;
            for (var i = 0; i < counts[r]; i++, k++)
                width += widths[k] + (i > 0 ? spacing : 0f);
            result.Add(width);
        }
    }

    private static float WidestRow(IReadOnlyList<float> widths, float spacing, List<int> counts)
    {
        var widest = float.NegativeInfinity;
        var k = 0;
        foreach (var count in counts)
        {
            var width = 0f;
            for (var i = 0; i < count; i++, k++)
                width += widths[k] + (i > 0 ? spacing : 0f);
            widest = Math.Max(widest, width);
        }
        return widest;
    }

    // The split into exactly `rows` non-empty rows whose widest row is narrowest: the lists are short,
    // so every split is weighed (best[r, i]: the least widest row placing the first i entries in r rows).
    private static void Even(IReadOnlyList<float> widths, float spacing, int rows, List<int> counts)
    {
        var n = widths.Count;
        var stride = n + 1;
        var cells = (rows + 1) * stride;
        if (bestTable == null || bestTable.Length < cells)
        {
            bestTable = new float[Math.Max(cells, (bestTable?.Length ?? 0) * 2)];
            cutTable = new int[bestTable.Length];
        }
        var best = bestTable.AsSpan(0, cells);
        var cut = cutTable.AsSpan(0, cells);
        best.Fill(float.PositiveInfinity);
        cut.Clear();
        best[0] = 0f;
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
                    var widest = Math.Max(best[((r - 1) * stride) + j], width);
                    if (widest < best[(r * stride) + i] - 0.001f)
                    {
                        best[(r * stride) + i] = widest;
                        cut[(r * stride) + i] = j;
                    }
                }
            }
        }
        counts.Clear();
        for (var r = 0; r < rows; r++)
            counts.Add(0);
        var end = n;
        for (var r = rows; r >= 1; r--)
        {
            var start = cut[(r * stride) + end];
            counts[r - 1] = end - start;
            end = start;
        }
    }
}
