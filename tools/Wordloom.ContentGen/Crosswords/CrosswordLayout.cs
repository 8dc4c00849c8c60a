using Wordloom.WordLink;

namespace Wordloom.ContentGen.Crosswords;

/// <summary>What the game's own generator makes of a list of answers: the placed words and the board's size in cells.</summary>
internal sealed record CrosswordLayout(IReadOnlyList<CrossedWord> Placed, int Width, int Height)
{
    /// <summary>Widest and tallest board, in cells, that still reads well once scaled into the board frame.</summary>
    public const int MaxSpan = 10;

    public bool IsCompact => Width <= MaxSpan && Height <= MaxSpan;

    /// <summary>Lays the answers out exactly as the answer board will when the level opens.</summary>
    public static CrosswordLayout Of(IEnumerable<string> answers, bool rightToLeft)
    {
        var generator = new CrosswordGenerator { RTL = rightToLeft };
        generator.SetWords([.. answers]);
        var placed = generator.Generate();
        if (placed.Count == 0)
            return new CrosswordLayout(placed, 0, 0);
        var step = rightToLeft ? -1 : 1;
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        foreach (var crossed in placed)
        {
            for (var k = 0; k < crossed.word.Length; k++)
            {
                var x = crossed.horizontal ? crossed.position.x + (step * k) : crossed.position.x;
                var y = crossed.horizontal ? crossed.position.y : crossed.position.y - k;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        return new CrosswordLayout(placed, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>True when every distinct answer got a place.</summary>
    public bool PlacesAll(IEnumerable<string> answers) =>
        answers.Distinct(StringComparer.Ordinal).All(a => Placed.Any(p => p.word == a));
}
