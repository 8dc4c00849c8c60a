/*
 * Reports the room a grid of equal cells needs, then puts each child in its cell. The vertical
 * pass takes its row count from GridShape, which in flexible mode depends on the width the grid
 * was really given, so it must follow the horizontal placement. Place serves both axes and uses
 * that same shape.
 */
using System.Numerics;

namespace Wordloom.Engine.Ui;

/// <summary>Places the children in a grid of equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set { cellSize = value; SetDirty(); }
    }

    /// <summary>Gaps between cells.</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set { spacing = value; SetDirty(); }
    }

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint
    {
        get => constraint;
        set { constraint = value; SetDirty(); }
    }

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because GridShape divides by it, directly or as the column count.
        set { constraintCount = Math.Max(1, value); SetDirty(); }
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // The width is still to be decided here, so a flexible grid asks for a roughly square
        // shape: 10 children ask for 4 columns. GridShape later counts the columns that really
        // fit.
        var columns = constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => (int)Math.Ceiling(RectChildren.Count / (float)constraintCount),
            _ => (int)Math.Ceiling(Math.Sqrt(RectChildren.Count)),
        };
        var width = Padding.Horizontal + Span(columns, cellSize.X, spacing.X);
        SetLayoutInputForAxis(width, width, -1, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical()
    {
        var (_, rows) = GridShape();
        var height = Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => Place(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => Place(1);

    private void Place(int axis)
    {
        var (columns, rows) = GridShape();
        if (columns == 0)
            return;
        // A single row that is not full is aligned by the cells in use: 2 children under a fixed
        // count of 5 columns are placed as a block 2 cells wide.
        var usedColumns = Math.Min(columns, RectChildren.Count);
        var startX = GetStartOffset(0, Span(usedColumns, cellSize.X, spacing.X));
        var startY = GetStartOffset(1, Span(rows, cellSize.Y, spacing.Y));
        for (var i = 0; i < RectChildren.Count; i++)
        {
            var child = RectChildren[i];
            if (axis == 0)
                SetChildAlongAxis(child, 0, startX + ((cellSize.X + spacing.X) * (i % columns)), cellSize.X);
            else
                SetChildAlongAxis(child, 1, startY + ((cellSize.Y + spacing.Y) * (i / columns)), cellSize.Y);
        }
    }

    private (int Columns, int Rows) GridShape()
    {
        var n = RectChildren.Count;
        if (n == 0)
            return (0, 0);
        int columns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Children still run row by row, so the row count only sets the columns: 5
                // children in 2 rows give 3 columns, filled 3 and 2.
                columns = (int)Math.Ceiling(n / (float)constraintCount);
                break;
            default:
                var width = RectTransform.Size.X - Padding.Horizontal;
                // Adding one gap to the width lets every column count as cell plus gap: width 320,
                // cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from
                // losing a column that fits exactly, and a box narrower than one cell still gets
                // one column.
                columns = Math.Max(1, (int)Math.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                break;
        }
        return (columns, (int)Math.Ceiling(n / (float)columns));
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0 : (count * cell) + ((count - 1) * gap);
}
