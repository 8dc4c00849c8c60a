namespace Wordloom.ContentGen.Boards;

/// <summary>
/// How the word-search boards grow with the level: the square grid from 5 to 10 cells a side and
/// the word count from 3 to 9 over the first boards, then in waves with easier breathers, and the
/// directions a word may run in.
/// </summary>
internal static class BoardRules
{
    public const int FirstSize = 5;
    public const int LastSize = 10;
    public const int FirstWords = 3;

    /// <summary>Prefixes "a" to "i" name nine words at most.</summary>
    public const int MaxWords = 9;

    /// <summary>Up to this level words run only forward along a line or down a column.</summary>
    public const int StraightOnlyUntil = 10;

    /// <summary>Up to this level words may also run along a diagonal, but only in the reading direction.</summary>
    public const int ForwardOnlyUntil = 20;

    /// <summary>The level whose board has the full size and word count; the ramp is spread over levels 1 to this one.</summary>
    public const int RampEnd = 50;

    /// <summary>After the first ramp the boards run in waves of this many: growing to the full board, then two breathers.</summary>
    public const int WaveLength = 20;

    private const int Breathers = 2;

    public static int Size(int level)
    {
        if (level <= RampEnd)
            return Ramp(level, FirstSize, LastSize);
        var position = (level - RampEnd - 1) % WaveLength;
        return position >= WaveLength - Breathers ? LastSize - 2 : position < WaveLength / 3 ? LastSize - 1 : LastSize;
    }

    /// <summary>
    /// Boards prefer words of at least this many letters, rising over the catalogue (breathers
    /// excepted); a theme short of such words fills up with shorter ones.
    /// </summary>
    public static int PreferredLength(int level)
    {
        if (level <= RampEnd || (level - RampEnd - 1) % WaveLength >= WaveLength - Breathers)
            return 3;
        return 3 + Math.Min(3, level / LongerWordsEvery);
    }

    /// <summary>Levels between two steps of the preferred word length.</summary>
    public const int LongerWordsEvery = 500;

    public static int WordCount(int level)
    {
        if (level <= RampEnd)
            return Ramp(level, FirstWords, MaxWords);
        var position = (level - RampEnd - 1) % WaveLength;
        return position >= WaveLength - Breathers ? MaxWords - 3 : Math.Min(MaxWords, MaxWords - 2 + (position / 6));
    }

    /// <summary>
    /// The directions allowed at <paramref name="level"/>. "Forward" follows the reading direction:
    /// right for English, left for Arabic, whose words read from the right on the grid as in a line of text.
    /// </summary>
    public static Direction[] Directions(int level, bool rightToLeft)
    {
        var forward = rightToLeft ? -1 : 1;
        if (level <= StraightOnlyUntil)
            return [new(0, forward), new(1, 0)];
        if (level <= ForwardOnlyUntil)
            return [new(0, forward), new(1, 0), new(1, forward), new(-1, forward)];
        return Direction.All;
    }

    private static int Ramp(int level, int first, int last)
    {
        var t = Math.Clamp((level - 1) / (double)(RampEnd - 1), 0, 1);
        return first + (int)Math.Floor(t * (last - first + 1 - 1e-9));
    }
}
