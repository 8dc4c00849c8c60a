namespace Wordloom.ContentGen.Boards;

/// <summary>One of the eight straight directions on the grid: the step in line (down is +1) and in column (right is +1).</summary>
internal readonly record struct Direction(int DRow, int DCol)
{
    public static readonly Direction[] All =
    [
        new(0, 1), new(1, 0), new(1, 1), new(1, -1),
        new(0, -1), new(-1, 0), new(-1, -1), new(-1, 1),
    ];

    public override string ToString() => $"({DRow}, {DCol})";
}
