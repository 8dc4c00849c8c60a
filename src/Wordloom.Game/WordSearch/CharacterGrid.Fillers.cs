using Wordloom.Core;
using Wordloom.Engine.Platform;

namespace Wordloom.WordSearch;

// Filler letters are random, and by chance they spell words: a rude one, or a second copy of a listed
// word that the player could select instead of the hidden one. Such fillers are drawn again.
public sealed partial class CharacterGrid
{
    // A redraw can complete another word; a few rounds settle any real board, and the cap keeps an
    // alphabet that cannot avoid a word from looping.
    private const int MaxFillerRounds = 32;

    private static readonly (int Dr, int Dc)[] Directions =
        [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    private void RedrawSpellingFillers(DecodedCell[][] cells, WordSearchBoard board)
    {
        var blocked = BlockedWords.For(Prefs.Language);
        // The game accepts a selection read either way; walking all eight directions forwards finds
        // a copy written backwards too.
        var listed = new WordTrie();
        foreach (var word in board.words)
            listed.Add(word.Replace(" ", "", StringComparison.Ordinal));

        var spans = new List<Span>();
        var redrawn = new bool[cells.Length][];
        for (var i = 0; i < cells.Length; i++)
            redrawn[i] = new bool[cells[i].Length];
        for (var round = 0; round < MaxFillerRounds; round++)
        {
            spans.Clear();
            FindSpellingSpans(cells, blocked, listed, spans);
            if (spans.Count == 0)
                return;
            if (randomLetters.Count < 2)
                break;
            foreach (var line in redrawn)
                Array.Clear(line);
            foreach (var span in spans)
                RedrawOneFiller(cells, span, redrawn);
        }
        Log.Warning("[CharacterGrid] Filler letters still spell a blocked or listed word; the board is kept as drawn.");
    }

    // Every straight run of letters, holding at least one filler, that spells a blocked or listed word.
    // Runs of word letters alone are the content's own, and no draw can change them.
    private static void FindSpellingSpans(DecodedCell[][] cells, WordTrie? blocked, WordTrie listed, List<Span> spans)
    {
        for (var r = 0; r < cells.Length; r++)
        {
            for (var c = 0; c < cells[r].Length; c++)
            {
                foreach (var (dr, dc) in Directions)
                {
                    var inBlocked = blocked == null ? WordTrie.None : WordTrie.Root;
                    var inListed = WordTrie.Root;
                    var withFiller = false;
                    for (var k = 0; ; k++)
                    {
                        var (row, col) = (r + (k * dr), c + (k * dc));
                        if (row < 0 || row >= cells.Length || col < 0 || col >= cells[row].Length)
                            break;
                        var cell = cells[row][col];
                        if (cell.Letter.Length != 1)
                            break;
                        var letter = cell.Letter[0];
                        inBlocked = blocked?.Step(inBlocked, BlockedWords.Fold(letter)) ?? WordTrie.None;
                        inListed = listed.Step(inListed, letter);
                        if (inBlocked == WordTrie.None && inListed == WordTrie.None)
                            break;
                        withFiller |= cell.Answer == CharacterGridItem.FillerAnswer;
                        if (withFiller && (blocked?.IsWord(inBlocked) == true || listed.IsWord(inListed)))
                            spans.Add(new Span(r, c, dr, dc, k + 1));
                    }
                }
            }
        }
    }

    // One filler of the run gets another letter, unless an earlier redraw of this round already broke it.
    private void RedrawOneFiller(DecodedCell[][] cells, Span span, bool[][] redrawn)
    {
        var fillers = 0;
        for (var k = 0; k < span.Length; k++)
        {
            var (row, col) = span.At(k);
            if (redrawn[row][col])
                return;
            if (cells[row][col].Answer == CharacterGridItem.FillerAnswer)
                fillers++;
        }
        var pick = Rng.Range(0, fillers);
        for (var k = 0; k < span.Length; k++)
        {
            var (row, col) = span.At(k);
            if (cells[row][col].Answer != CharacterGridItem.FillerAnswer || pick-- > 0)
                continue;
            cells[row][col] = cells[row][col] with { Letter = OtherFiller(cells[row][col].Letter) };
            redrawn[row][col] = true;
            return;
        }
    }

    // A letter of the alphabet other than the one the cell shows, each equally likely.
    private string OtherFiller(string current)
    {
        var index = current.Length == 1 ? randomLetters.IndexOf(current[0]) : -1;
        if (index < 0)
            return RandomFiller();
        var other = Rng.Range(0, randomLetters.Count - 1);
        return randomLetters[other >= index ? other + 1 : other].ToString();
    }

    private readonly record struct Span(int Row, int Col, int Dr, int Dc, int Length)
    {
        public (int Row, int Col) At(int k) => (Row + (k * Dr), Col + (k * Dc));
    }
}
