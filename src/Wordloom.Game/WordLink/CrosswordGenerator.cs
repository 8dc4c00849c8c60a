namespace Wordloom.WordLink;

/// <summary>
/// Lays a level's answers out as a small crossword on an unbounded grid: longest words first, each
/// new word crossing a placed one at a shared letter, the most compact valid candidate winning.
/// Fully deterministic, because the answer board keys the saved progress to the order of the result.
/// One instance serves one build: set <see cref="words"/> and <see cref="RTL"/>, call <see cref="Generate"/> once.
/// </summary>
public sealed partial class CrosswordGenerator
{
    /// <summary>The input words; replaced by the sorted copy when <see cref="Generate"/> starts.</summary>
    public List<string> words = [];

    /// <summary>Right-to-left writing: horizontal words run toward decreasing x.</summary>
    public bool RTL;

    /// <summary>Words placed so far, in placement order.</summary>
    public List<string> boardWords = [];

    /// <summary>The result, in placement order.</summary>
    public List<CrossedWord> crossedWords = [];

    /// <summary>The letter in each occupied cell.</summary>
    public Dictionary<Position, char> boardLetters = [];

    /// <summary>Where the search for the next word to place begins in <see cref="words"/>.</summary>
    public int getIndex;

    // Column step of a horizontal word.
    private int Step => RTL ? -1 : 1;

    public void SetWords(List<string> words) => this.words = words;

    /// <summary>Builds the layout. Words that cannot cross any placed word are left out.</summary>
    public List<CrossedWord> Generate()
    {
        boardWords = [];
        crossedWords = [];
        boardLetters = [];
        // OrderByDescending is a stable sort: equal lengths keep their input order.
        words = [.. words.OrderByDescending(w => w.Length)];

        var word = GetNewWord();
        while (word != null)
        {
            // After a success every earlier failure gets another chance; after a failure the search
            // moves past the failed word, so the loop always ends.
            getIndex = InsertWordToBoard(word) ? 0 : words.IndexOf(word) + 1;
            word = GetNewWord();
        }
        return crossedWords;
    }

    /// <summary>The first word at or after <see cref="getIndex"/> that is not on the board yet, or null.</summary>
    public string? GetNewWord()
    {
        for (var i = Math.Max(0, getIndex); i < words.Count; i++)
        {
            if (!boardWords.Contains(words[i]))
                return words[i];
        }
        return null;
    }

    /// <summary>Every pair of equal letters, new-word index ascending, then board-word index ascending.</summary>
    public List<PairInt> GetIntersection(string newWord, string boardWord)
    {
        var pairs = new List<PairInt>();
        for (var i = 0; i < newWord.Length; i++)
        {
            for (var j = 0; j < boardWord.Length; j++)
            {
                if (newWord[i] == boardWord[j])
                    pairs.Add(new PairInt(j, i));
            }
        }
        return pairs;
    }
}
