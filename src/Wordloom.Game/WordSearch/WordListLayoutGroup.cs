using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// Flows the word-list entries left to right and wraps them into <see cref="rows"/> rows of roughly
/// equal width: a row closes at the first entry whose right edge plus one spacing reaches the
/// target width (the total width over the row count), so rows may run a little past it.
/// </summary>
public sealed partial class WordListLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring entries, both ways.</summary>
    public int spacing;

    /// <summary>Number of rows the entries are spread over.</summary>
    public int rows = 1;

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        if (balanced)
        {
            CalculateBalancedHorizontal();
            return;
        }
        var target = TargetRowWidth();
        float run = 0, width = 0;
        foreach (var child in RectChildren)
        {
            run += LayoutUtility.GetPreferredSize(child, 0) + spacing;
            if (run >= target)
            {
                width = Math.Max(width, run);
                run = 0;
            }
        }
        var result = width + Padding.Left + Padding.Right;
        SetLayoutInputForAxis(result, result, result, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical()
    {
        if (balanced)
        {
            CalculateBalancedVertical();
            return;
        }
        var result = 0f;
        if (RectChildren.Count > 0)
        {
            var first = LayoutUtility.GetPreferredSize(RectChildren[0], 1);
            result = (first * rows) + (spacing * (rows - 1)) + Padding.Top + Padding.Bottom;
        }
        SetLayoutInputForAxis(result, result, result, 1);
    }

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => Place(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => Place(1);

    // One walk serves both passes; each pass places its own axis.
    private void Place(int axis)
    {
        if (balanced)
        {
            PlaceBalanced(axis);
            return;
        }
        var target = TargetRowWidth();
        var x0 = GetStartOffset(0, 0);
        var y0 = GetStartOffset(1, 0);
        float x = x0, y = y0;
        foreach (var child in RectChildren)
        {
            var w = LayoutUtility.GetPreferredSize(child, 0);
            var h = LayoutUtility.GetPreferredSize(child, 1);
            if (axis == 0)
                SetChildAlongAxis(child, 0, x, w);
            else
                SetChildAlongAxis(child, 1, y, h);
            x += w + spacing;
            if (x - x0 >= target)
            {
                x = x0;
                y += h + spacing;
            }
        }
    }

    private float TargetRowWidth()
    {
        var total = 0f;
        foreach (var child in RectChildren)
            total += LayoutUtility.GetPreferredSize(child, 0);
        if (RectChildren.Count > 1)
            total += spacing * (RectChildren.Count - 1);
        return total / rows;
    }
}
