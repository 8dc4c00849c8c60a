using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

// The balanced form: as few rows as fit the width, as even as they can be, each row centred.
public sealed partial class WordListLayoutGroup
{
    private readonly List<float> entryWidths = [];
    private readonly List<float> splitWidths = [];
    private readonly List<int> rowCounts = [];
    private readonly List<float> rowWidths = [];
    private float splitLimit = float.NaN;

    /// <summary>Lays the entries out in balanced, centred rows (see <see cref="WordRows"/>) instead of the flow.</summary>
    public bool balanced;

    /// <summary>The widest a balanced row may be before another row is used.</summary>
    public float maxRowWidth = float.PositiveInfinity;

    private void CalculateBalancedHorizontal()
    {
        entryWidths.Clear();
        foreach (var child in RectChildren)
            entryWidths.Add(LayoutUtility.GetPreferredSize(child, 0));
        // Layout passes come with every change anywhere on screen; the split is worked out again only
        // when the entries' widths or the room for them changed.
        var limit = maxRowWidth - Padding.Horizontal;
        if (limit != splitLimit || !entryWidths.SequenceEqual(splitWidths))
        {
            WordRows.Split(entryWidths, spacing, rows, limit, rowCounts);
            WordRows.RowWidths(entryWidths, spacing, rowCounts, rowWidths);
            splitLimit = limit;
            splitWidths.Clear();
            splitWidths.AddRange(entryWidths);
        }
        var widest = 0f;
        foreach (var width in rowWidths)
            widest = Math.Max(widest, width);
        var result = widest + Padding.Left + Padding.Right;
        SetLayoutInputForAxis(result, result, result, 0);
    }

    private void CalculateBalancedVertical()
    {
        var used = rowCounts.Count;
        var result = 0f;
        if (RectChildren.Count > 0 && used > 0)
        {
            var first = LayoutUtility.GetPreferredSize(RectChildren[0], 1);
            result = (first * used) + (spacing * (used - 1)) + Padding.Top + Padding.Bottom;
        }
        SetLayoutInputForAxis(result, result, result, 1);
    }

    private void PlaceBalanced(int axis)
    {
        var inner = RectTransform.Size.X - Padding.Horizontal;
        var y = (float)Padding.Top;
        var k = 0;
        for (var r = 0; r < rowCounts.Count && k < RectChildren.Count; r++)
        {
            var x = Padding.Left + ((inner - rowWidths[r]) / 2f);
            var tallest = 0f;
            for (var i = 0; i < rowCounts[r] && k < RectChildren.Count; i++, k++)
            {
                var child = RectChildren[k];
                var (w, h) = Place(child, axis, x, y);
                x += w + spacing;
                tallest = Math.Max(tallest, h);
            }
            y += tallest + spacing;
        }
    }
}
