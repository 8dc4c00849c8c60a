using Wordloom.WordLink;

namespace Wordloom.Tests.WordLink.Crossword;

// Generated levels over a small alphabet, so that words cross often and the rules are exercised
// in many shapes. The answer board keys saved progress to the result's order, so the same input
// must always give the same list.
public sealed class CrosswordPropertyTests
{
    private const string Alphabet = "AEINRST";

    public static TheoryData<bool> Directions() => [false, true];

    [Theory]
    [MemberData(nameof(Directions))]
    public void Generated_levels_are_deterministic_and_sound(bool rtl)
    {
        var random = new Random(20240611);
        for (var level = 0; level < 300; level++)
        {
            var words = Enumerable.Range(0, random.Next(1, 15))
                .Select(_ => new string([.. Enumerable.Range(0, random.Next(2, 8)).Select(_ => Alphabet[random.Next(Alphabet.Length)])]))
                .ToList();

            var first = Run(words, rtl);
            var again = Run(words, rtl);
            Assert.Equal(Describe(first.crossedWords), Describe(again.crossedWords));
            CheckSound(first, words);
        }
    }

    private static CrosswordGenerator Run(List<string> words, bool rtl)
    {
        var generator = new CrosswordGenerator { RTL = rtl };
        generator.SetWords([.. words]);
        generator.Generate();
        return generator;
    }

    private static string[] Describe(List<CrossedWord> words) =>
        [.. words.Select(w => $"{w.word} {w.position} {w.horizontal}")];

    private static void CheckSound(CrosswordGenerator generator, List<string> input)
    {
        var placed = generator.crossedWords;
        var step = generator.RTL ? -1 : 1;
        List<Position> Cells(CrossedWord w) =>
            [.. Enumerable.Range(0, w.word.Length).Select(k => w.horizontal
                ? new Position(w.position.x + (step * k), w.position.y)
                : new Position(w.position.x, w.position.y - k))];

        Assert.Equal(new Position(0, 0), placed[0].position);
        Assert.True(placed[0].horizontal);
        Assert.Equal(placed.Count, placed.Select(w => w.word).Distinct().Count());

        var owners = new Dictionary<Position, int>();
        for (var n = 0; n < placed.Count; n++)
        {
            var cells = Cells(placed[n]);
            // Every word after the first crosses one placed before it.
            Assert.True(n == 0 || cells.Any(owners.ContainsKey), $"{placed[n].word} is not connected");
            for (var k = 0; k < cells.Count; k++)
            {
                Assert.Equal(placed[n].word[k], generator.boardLetters[cells[k]]);
                owners[cells[k]] = owners.GetValueOrDefault(cells[k]) + 1;
            }
        }
        Assert.Equal(owners.Count, generator.boardLetters.Count);

        // No letter of a word that it does not share has a neighbour across its line.
        foreach (var word in placed)
        {
            foreach (var c in Cells(word).Where(c => owners[c] == 1))
            {
                var sides = word.horizontal
                    ? new[] { new Position(c.x, c.y + 1), new Position(c.x, c.y - 1) }
                    : [new Position(c.x - 1, c.y), new Position(c.x + 1, c.y)];
                Assert.DoesNotContain(sides, generator.boardLetters.ContainsKey);
            }
        }

        // A word left out was retried on the final board and still has no valid crossing.
        foreach (var missing in input.Distinct().Where(w => placed.All(p => p.word != w)))
            Assert.False(generator.InsertWordToBoard(missing), $"{missing} fits the final board");
    }
}
