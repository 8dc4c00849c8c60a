using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.WordSearch;

// The level's saved state: letter progress, found words and the magnet flag.
public sealed partial class WSGameManager
{
    public void SaveData()
    {
        SaveIsMagnetUse();
        SaveWordFounded();
        SaveLevelProgress();
    }

    public void SaveIsMagnetUse() => Prefs.MagnetUse = isMagnetUse ? 1 : 0;

    public void SaveWordFounded()
    {
        if (ActiveBoard != null)
            Prefs.SetWSGameWordFound(currentLevel, [.. ActiveBoard.foundWords]);
    }

    /// <summary>One string per word: "1" for each letter found or revealed, "0" for the others.</summary>
    public void SaveLevelProgress()
    {
        if (ActiveBoard == null)
            return;
        var progress = new string[ActiveBoard.words.Length];
        for (var i = 0; i < progress.Length; i++)
        {
            var word = ActiveBoard.words[i];
            // A word the grid does not show in full has no letters to record; its zeros keep the
            // saved state the shape the next start checks for.
            progress[i] = wordsData.TryGetValue(word, out var data)
                ? string.Concat(data.letters.Select(l => l.IsHighlighted ? '1' : '0'))
                : new string('0', word.Length);
        }
        Prefs.SetWSGameProgress(currentLevel, progress);
    }

    /// <summary>Deletes the level's three saved items from the store.</summary>
    public void ClearLevelProgress()
    {
        var store = PersistentStore.Current;
        store.DeleteKey(PrefsKeys.WSGameProgress(currentLevel));
        store.DeleteKey(PrefsKeys.WSGameWordFound(currentLevel));
        store.DeleteKey(PrefsKeys.WSGameMagnetUse(currentLevel));
    }

    public string[] GetLevelProgress() => Prefs.GetWSGameProgress(currentLevel);

    /// <summary>True when the saved strings fit the board: one per word, each as long as its word.</summary>
    public bool CheckLevelProgress(string[] levelProgress, string[] wordList)
    {
        if (levelProgress.Length != wordList.Length)
            return false;
        for (var i = 0; i < wordList.Length; i++)
        {
            if (levelProgress[i].Length != wordList[i].Length)
                return false;
        }
        return true;
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused) => SaveWhileUnfinished();

    /// <inheritdoc />
    protected override void OnApplicationQuit() => SaveWhileUnfinished();

    // Once the last word is found the save was deleted on purpose; writing it again would bring a
    // finished level back half-done.
    private void SaveWhileUnfinished()
    {
        if (ActiveBoard != null && ActiveBoard.foundWords.Count < ActiveBoard.words.Length)
            SaveData();
    }
}
