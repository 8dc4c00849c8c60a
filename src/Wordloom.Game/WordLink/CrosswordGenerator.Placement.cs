namespace Wordloom.WordLink;

// Choosing and testing the candidate positions of one word.
public sealed partial class CrosswordGenerator
{
    /// <summary>Places <paramref name="newWord"/> at its best crossing; false (and nothing changes) when it has none.</summary>
    public bool InsertWordToBoard(string newWord)
    {
        var bestPosition = new Position(0, 0);
        var bestHorizontal = true;
        if (boardWords.Count > 0)
        {
            var bestScore = int.MaxValue;
            var found = false;
            var s = Step;
            foreach (var placed in crossedWords)
            {
                var px = placed.position.x;
                var py = placed.position.y;
                var horizontal = !placed.horizontal;
                foreach (var pair in GetIntersection(newWord, placed.word))
                {
                    var j = pair.value1;
                    var i = pair.value2;
                    var start = placed.horizontal
                        ? new Position(px + (s * j), py + i)
                        : new Position(px - (s * i), py - j);
                    if (!CheckValidPosition(newWord, horizontal, start))
                        continue;
                    var score = GetScore(newWord, horizontal, start);
                    // Strictly lower: ties keep the earlier candidate.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestPosition = start;
                        bestHorizontal = horizontal;
                        found = true;
                    }
                }
            }
            if (!found)
                return false;
        }

        boardWords.Add(newWord);
        crossedWords.Add(new CrossedWord(bestPosition, newWord, bestHorizontal));
        for (var k = 0; k < newWord.Length; k++)
            boardLetters.TryAdd(CellOf(bestPosition, bestHorizontal, k), newWord[k]);
        return true;
    }

    /// <summary>
    /// True when the word fits: no clash with a different letter, no letter of its own line directly
    /// before or after it, and no parallel neighbour beside any of its new cells (a crossing is exempt).
    /// </summary>
    public bool CheckValidPosition(string word, bool horizontal, Position position)
    {
        var s = Step;
        var last = word.Length - 1;
        for (var k = 0; k <= last; k++)
        {
            var c = CellOf(position, horizontal, k);
            var occupied = boardLetters.TryGetValue(c, out var letter);
            if (occupied && letter != word[k])
                return false;
            if (horizontal)
            {
                if (k == 0 && IsOccupied(c.x - s, c.y))
                    return false;
                if (k == last && IsOccupied(c.x + s, c.y))
                    return false;
                if (!occupied && (IsOccupied(c.x, c.y + 1) || IsOccupied(c.x, c.y - 1)))
                    return false;
            }
            else
            {
                if (k == 0 && IsOccupied(c.x, c.y + 1))
                    return false;
                if (k == last && IsOccupied(c.x, c.y - 1))
                    return false;
                if (!occupied && (IsOccupied(c.x - 1, c.y) || IsOccupied(c.x + 1, c.y)))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Compactness of the layout with the candidate added; lower is better. Taller than wide costs
    /// 5 plus the difference, more than 4 wider than tall costs the difference plus 1.
    /// </summary>
    public int GetScore(string word, bool horizontal, Position position)
    {
        var minX = int.MaxValue;
        var maxX = int.MinValue;
        var minY = int.MaxValue;
        var maxY = int.MinValue;
        foreach (var placed in crossedWords)
            Extend(placed.position, placed.word.Length, placed.horizontal);
        Extend(position, word.Length, horizontal);

        // Horizontal intervals are [x, x + length] in both writing directions; they are not mirrored.
        void Extend(Position start, int length, bool isHorizontal)
        {
            if (isHorizontal)
            {
                minX = Math.Min(minX, start.x);
                maxX = Math.Max(maxX, start.x + length);
            }
            else
            {
                minY = Math.Min(minY, start.y - length);
                maxY = Math.Max(maxY, start.y);
            }
        }

        var w = maxX - minX;
        var h = maxY - minY;
        return w + h + (w < h ? h - w + 5 : 0) + (w - h > 4 ? w - h + 1 : 0);
    }

    private Position CellOf(Position start, bool horizontal, int k) =>
        horizontal ? new Position(start.x + (Step * k), start.y) : new Position(start.x, start.y - k);

    private bool IsOccupied(int x, int y) => boardLetters.ContainsKey(new Position(x, y));
}
