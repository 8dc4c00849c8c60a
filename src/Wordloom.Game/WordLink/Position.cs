namespace Wordloom.WordLink;

/// <summary>A cell of the crossword grid: x grows to the right, y upward. Compared by value, so it serves as a map key.</summary>
public struct Position : IEquatable<Position>
{
    public int x;

    public int y;

    public Position(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public void Set(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool IsEqual(Position b) => x == b.x && y == b.y;

    public readonly bool Equals(Position other) => IsEqual(other);

    public override readonly bool Equals(object? obj) => obj is Position other && IsEqual(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Position left, Position right) => left.IsEqual(right);

    public static bool operator !=(Position left, Position right) => !left.IsEqual(right);

    public override readonly string ToString() => $"({x}, {y})";
}
