using System.Collections;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;

namespace Wordloom.WordSearch;

// Level start: the board, the restored state and the magnet flag.
public sealed partial class WSGameManager
{
    private const string ArabicTag = "Arabic";

    /// <summary>Starts word-search level <paramref name="levelIndex"/> in the current language.</summary>
    public void StartLevel(int levelIndex)
    {
        currentLevel = levelIndex;
        levelNumTxt?.Text = Decimal(2 * levelIndex);
        var board = Utils.LoadWSData(levelIndex);
        if (board == null)
        {
            Log.Error($"[WSGameManager] Word Search level {levelIndex} could not be loaded.");
            return;
        }
        SetupGame(board);
        var title = board.levelTitle.ToUpperInvariant();
        var arabic = PrefsKeys.Tag == ArabicTag;
        levelTitleText?.Node.SetActive(!arabic);
        levelTitleTxt?.Node.SetActive(arabic);
        if (arabic)
            levelTitleTxt?.Text = title;
        else
            levelTitleText?.Text = title;
        isMagnetUse = Prefs.MagnetUse == 1;
        if (isMagnetUse)
            SetupMagnetUse();
        else
            PrepareMagnet();
    }

    // The magnet's flying letters are made with the level, so its use copies nothing.
    private void PrepareMagnet()
    {
        ForEachFiller(static item => item.PrepareMagnetCopy());
    }

    /// <summary>Builds the grid and the list for <paramref name="board"/> and restores its saved state.</summary>
    public void SetupGame(WordSearchBoard board)
    {
        ActiveBoard = board;
        CharacterGrid.instance?.Setup(board);
        WordList.instance?.Setup(board);
        SetupLettersHint();
        if (FindPlayProblem() is { } problem)
        {
            // A board that could never be finished is not played, and its saved state is left as it is.
            var path = ResourcePaths.WSLevel(PrefsKeys.Tag, currentLevel);
            Log.Error($"Content error: \"{path}\": {problem}.");
            ContentProblems.Report(path, problem);
            ActiveGameState = GameState.None;
            ActiveBoard = null;
            return;
        }

        var progress = Prefs.GetWSGameProgress(currentLevel);
        var saved = Prefs.GetWSGameWordFound(currentLevel);
        // Only words of this board, each once: anything else would keep the count from ever matching.
        var found = saved.Where(board.words.Contains).Distinct(StringComparer.Ordinal).ToList();
        if (found.Count != saved.Length)
        {
            Log.Warning($"Profile repair: the words found in word search level {currentLevel} listed words that are not on its board or more than once; they were dropped.");
            Prefs.SetWSGameWordFound(currentLevel, [.. found]);
        }
        if (progress.Length > 0)
        {
            if (CheckLevelProgress(progress, board.words))
                Restore(progress, found);
            else
                ClearLevelProgress();
        }
        ActiveGameState = GameState.BoardActive;
    }

    /// <summary>Why the board on the grid could never be finished, or null when it can be.</summary>
    public string? FindPlayProblem()
    {
        if (ActiveBoard == null || CharacterGrid.instance == null)
            return null;
        if (ActiveBoard.words.Length == 0)
            return "it lists no words to find";
        var twice = ActiveBoard.words.GroupBy(w => w, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
            return $"\"{twice.Key}\" is listed twice";
        var absent = ActiveBoard.words.FirstOrDefault(w => !wordsData.ContainsKey(w));
        return absent != null ? $"\"{absent}\" is not on its grid" : null;
    }

    /// <summary>Records the grid letters of every word of the board.</summary>
    public void SetupLettersHint()
    {
        var grid = CharacterGrid.instance;
        if (ActiveBoard == null || grid == null)
            return;
        foreach (var word in ActiveBoard.words)
        {
            var letters = Utils.SetWSLettersHint(grid.characterItems, word);
            if (word.Length == letters.letters.Count && !wordsData.ContainsKey(word))
                wordsData.Add(word, letters);
        }
    }

    /// <summary>The magnet was used before in this level: the fillers start faded and the magnet is gone.</summary>
    public void SetupMagnetUse()
    {
        foreach (var item in AllLetters())
        {
            if (item.answer == CharacterGridItem.FillerAnswer && item.characterText != null)
                item.characterText.Color = CharacterGridItem.Faded(item.characterText.Color);
        }
        magnetObj?.SetActive(false);
    }

    /// <summary>Puts a capsule over a restored word once the grid has been laid out this frame.</summary>
    public IEnumerator FindWord(CharacterGridItem start, CharacterGridItem end)
    {
        yield return Wait.EndOfFrame;
        CharacterGrid.instance?.SetWordFound(start, end);
    }

    private void Restore(string[] progress, List<string> found)
    {
        var board = ActiveBoard!;
        if (found.Count > 0)
            board.foundWords.AddRange(found);
        for (var i = 0; i < board.words.Length; i++)
        {
            var word = board.words[i];
            if (found.Contains(word) || !wordsData.TryGetValue(word, out var data))
                continue;
            for (var k = 0; k < data.letters.Count; k++)
            {
                if (progress[i][k] == '1')
                    data.letters[k].ShowLetter();
            }
        }
        foreach (var word in board.words)
        {
            if (!found.Contains(word))
                continue;
            if (wordsData.TryGetValue(word, out var data) && data.letters.Count > 0)
                StartRoutine(FindWord(data.letters[0], data.letters[^1]));
            WordList.instance?.SetWordFound(word);
        }
    }

    private IEnumerable<CharacterGridItem> AllLetters() =>
        CharacterGrid.instance?.characterItems.SelectMany(line => line) ?? [];

    // Walked over the grid's own lists with a kept delegate: no garbage, as the magnet's frame needs.
    private static void ForEachFiller(Action<CharacterGridItem> action)
    {
        foreach (var line in CharacterGrid.instance?.characterItems ?? [])
        {
            foreach (var item in line)
            {
                if (item.answer == CharacterGridItem.FillerAnswer)
                    action(item);
            }
        }
    }
}
