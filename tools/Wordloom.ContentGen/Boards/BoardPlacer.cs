using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Boards;

/// <summary>
/// Hides words in a square grid of cell codes: each word on its own cells (no two words share one,
/// since a cell carries a single code), along one of the allowed directions, at a random place.
/// </summary>
internal static class BoardPlacer
{
    private const int Attempts = 300;

    /// <summary>The codes line by line ("a1", "b3" …, " " for filler), or null when no attempt fitted every word.</summary>
    public static string[][]? Place(IReadOnlyList<string> words, int size, Direction[] directions, SeededRandom random)
    {
        // Longest first: the long words have the fewest places, so they take their pick early.
        var order = Enumerable.Range(0, words.Count).OrderByDescending(i => words[i].Length).ThenBy(i => i).ToList();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var grid = Enumerable.Range(0, size).Select(_ => Enumerable.Repeat(" ", size).ToArray()).ToArray();
            if (order.All(i => PlaceOne(grid, words[i], i, directions, random)))
                return grid;
        }
        return null;
    }

    private static bool PlaceOne(string[][] grid, string word, int index, Direction[] directions, SeededRandom random)
    {
        // The direction is drawn first and the place within it second: drawing among all places
        // at once would favour the straight directions, which have more room for a long word.
        var byDirection = directions
            .Select(d => (Dir: d, Starts: FreeStarts(grid, word.Length, d)))
            .Where(o => o.Starts.Count > 0)
            .ToList();
        if (byDirection.Count == 0)
            return false;
        var (dir, starts) = byDirection[random.Next(byDirection.Count)];
        var (r, c) = starts[random.Next(starts.Count)];
        var prefix = (char)('a' + index);
        for (var k = 0; k < word.Length; k++)
            grid[r + (dir.DRow * k)][c + (dir.DCol * k)] = prefix + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    private static List<(int Row, int Col)> FreeStarts(string[][] grid, int length, Direction dir)
    {
        var starts = new List<(int, int)>();
        for (var row = 0; row < grid.Length; row++)
        {
            for (var col = 0; col < grid.Length; col++)
            {
                if (IsFree(grid, length, row, col, dir))
                    starts.Add((row, col));
            }
        }
        return starts;
    }

    private static bool IsFree(string[][] grid, int length, int row, int col, Direction dir)
    {
        var size = grid.Length;
        var endRow = row + (dir.DRow * (length - 1));
        var endCol = col + (dir.DCol * (length - 1));
        if (endRow < 0 || endRow >= size || endCol < 0 || endCol >= size)
            return false;
        for (var k = 0; k < length; k++)
        {
            if (grid[row + (dir.DRow * k)][col + (dir.DCol * k)] != " ")
                return false;
        }
        return true;
    }
}
