using System.Numerics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

// Cell sizes and the letters' hit squares.
public sealed partial class CharacterGrid
{
    /// <summary>
    /// Lays the container out as <paramref name="rows"/> letters per line and <paramref name="columns"/>
    /// lines filling its whole rectangle; returns the side of the largest square that fits every cell,
    /// capped at <see cref="maxCellSize"/>.
    /// </summary>
    public float SetupGridContainer(int rows, int columns)
    {
        var size = gridContainer!.Size;
        var grid = gridContainer.Node.GetComponent<GridLayout>() ?? gridContainer.Node.AddComponent<GridLayout>();
        var cell = new Vector2(size.X / rows, size.Y / columns);
        grid.CellSize = cell;
        grid.Spacing = Vector2.Zero;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = rows;
        return Math.Min(Math.Min(cell.X, cell.Y), maxCellSize);
    }

    /// <summary>
    /// The letter whose hit square holds the screen point: a square of side <see cref="currentCellSize"/>
    /// centred on the letter, owning its left and bottom edges. Strips between squares belong to none.
    /// </summary>
    public CharacterGridItem? GetCharacterItemAtPosition(Vector2 screenPoint)
    {
        var half = currentCellSize / 2f;
        foreach (var line in characterItems)
        {
            foreach (var item in line)
            {
                var local = item.Node.GetComponent<RectTransform>()!.ScreenToLocal(screenPoint);
                if (InSquare(local.X + half) && InSquare(local.Y + half))
                    return item;
            }
        }
        return null;
    }

    // Screen-to-letter conversion runs through the canvas scale and back, which leaves float noise far
    // below a pixel; the tolerance keeps a point on an edge on the side that owns the edge.
    private bool InSquare(float v) => v >= -EdgeTolerance && v < currentCellSize - EdgeTolerance;

    private const float EdgeTolerance = 1e-3f;
}
