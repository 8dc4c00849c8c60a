using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.WordSearch;

// What a cell code stands for: a filler, letter n of word w ("a1" … "i12"), or a blank.
public sealed partial class CharacterGrid
{
    private const string WordPrefixes = "abcdefghi";

    private static readonly DecodedCell Blank = new("", "", 0);

    private DecodedCell Decode(WordSearchBoard board, string code)
    {
        if (code is "" or " ")
            return new DecodedCell(RandomFiller(), CharacterGridItem.FillerAnswer, 0);
        var w = code.Length > 0 ? WordPrefixes.IndexOf(code[0]) : -1;
        if (w < 0 || w >= board.words.Length)
            return Blank;
        var word = board.words[w];
        // The number is read in place rather than compared with every "a1", "a2" … made as text: a level
        // opening decodes every cell. Only its plain form counts ("a01" and "a+1" are no letter).
        if (code.Length < 2 || code[1] == '0'
            || !int.TryParse(code.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1 || number > word.Length)
            return Blank;
        return new DecodedCell(word[number - 1].ToString(), word, number - 1);
    }

    // With no alphabet for the language (a content error logged at Initialize) a filler shows nothing.
    private string RandomFiller() =>
        randomLetters.Count == 0 ? "" : randomLetters[Rng.Range(0, randomLetters.Count)].ToString();

    private readonly record struct DecodedCell(string Letter, string Answer, int LetterNum);
}
