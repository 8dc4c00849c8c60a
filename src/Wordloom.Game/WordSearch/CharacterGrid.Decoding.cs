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
        for (var k = 0; k < word.Length; k++)
        {
            if (code == code[0] + (k + 1).ToString(CultureInfo.InvariantCulture))
                return new DecodedCell(word[k].ToString(), word, k);
        }
        return Blank;
    }

    // With no alphabet for the language (a content error logged at Initialize) a filler shows nothing.
    private string RandomFiller() =>
        randomLetters.Count == 0 ? "" : randomLetters[Rng.Range(0, randomLetters.Count)].ToString();

    private readonly record struct DecodedCell(string Letter, string Answer, int LetterNum);
}
