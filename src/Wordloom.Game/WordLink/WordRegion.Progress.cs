using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.WordLink;

// The saved progress of an unfinished visit: one "1"/"0" entry per slot, in placement order.
public sealed partial class WordRegion
{
    /// <summary>Stores the revealed state of every slot.</summary>
    public void SaveLevelProgress()
    {
        var entries = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            entries[i] = string.Concat(lines[i].cells.Select(c => c.IsShown ? '1' : '0'));
        Prefs.SetWLLevelProgress(currentLevel, entries);
    }

    /// <summary>The stored progress of the level (empty when none).</summary>
    public string[] GetLevelProgress() => Prefs.GetWLLevelProgress(currentLevel);

    /// <summary>True when the saved entries fit the board: same count, same length at every index.</summary>
    public bool CheckLevelProgress(string[] levelProgress, List<string> wordList)
    {
        if (levelProgress.Length != wordList.Count)
            return false;
        for (var i = 0; i < levelProgress.Length; i++)
        {
            if (levelProgress[i].Length != wordList[i].Length)
                return false;
        }
        return true;
    }

    /// <summary>Forgets the stored progress of the level.</summary>
    public void ClearLevelProgress() => PersistentStore.Current.DeleteKey(PrefsKeys.WLLevelProgress(currentLevel));
}
