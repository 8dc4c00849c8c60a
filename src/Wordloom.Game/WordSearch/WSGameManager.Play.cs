using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Screens.Win;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.WordSearch;

// Selections, completion and the two aids for coins.
public sealed partial class WSGameManager
{
    /// <summary>
    /// The first unfound list word that the selection reads forwards or backwards (spaces of the list
    /// word ignored), now marked found and saved; null when none matches.
    /// </summary>
    public string? OnWordSelected(string selectedWord) => OnWordSelected(selectedWord.AsSpan());

    /// <summary>The same for a selection spelled in a buffer: a miss makes no strings.</summary>
    public string? OnWordSelected(ReadOnlySpan<char> selectedWord)
    {
        var board = ActiveBoard;
        if (board == null)
            return null;
        string? match = null;
        foreach (var word in board.words)
        {
            if (board.foundWords.Contains(word))
                continue;
            // The word as the grid spells it (without its spaces), read either way.
            if (ReadsAs(selectedWord, word, backwards: false) || ReadsAs(selectedWord, word, backwards: true))
            {
                match = word;
                break;
            }
        }
        if (match == null)
            return null;
        board.foundWords.Add(match);
        WordList.instance?.SetWordFound(match);
        Prefs.Atomically(saveFound ??= SaveFound);
        return match;
    }

    // The find, its count and, with the last word, the finished board, saved in one transaction.
    private void SaveFound()
    {
        Statistics.CountWordFound();
        SaveData();
        var board = ActiveBoard;
        if (board != null && board.foundWords.Count == board.words.Length)
        {
            // The finished board's save goes in the same transaction as the progression and the reward.
            ClearLevelProgress();
            BoardCompleted();
        }
    }

    // Whether the selection equals the word with its spaces left out, read forwards or backwards.
    private static bool ReadsAs(ReadOnlySpan<char> selection, string word, bool backwards)
    {
        var at = 0;
        foreach (var c in word)
        {
            if (c == ' ')
                continue;
            if (at == selection.Length || selection[backwards ? selection.Length - 1 - at : at] != c)
                return false;
            at++;
        }
        return at == selection.Length;
    }

    /// <summary>True once every word of the board is found.</summary>
    public bool IsFinished => ActiveBoard != null && ActiveBoard.foundWords.Count == ActiveBoard.words.Length;

    /// <summary>
    /// The last word is found: the level is recorded at once (progression and reward, in the caller's
    /// transaction); one second later the win dialog takes over.
    /// </summary>
    public void BoardCompleted()
    {
        winDialog?.RecordCompletion();
        WinDialog.ShowAfter(this, winDialog, 1f, () => PlaySound(12));
    }

    /// <summary>Reveals the earliest hidden letter of the earliest word that still has one.</summary>
    public void HintClick()
    {
        if (ActiveBoard == null || IsFinished)
            return;
        PlaySound(1);
        if (currentCoins < hintCoins)
            return;
        foreach (var word in ActiveBoard.words)
        {
            // A word read along other cells than its own is found all the same: no hint is owed for it.
            if (ActiveBoard.foundWords.Contains(word) || !wordsData.TryGetValue(word, out var data) || data.IsShown())
                continue;
            // The coins and the letter they bought are saved together.
            Prefs.Atomically(() =>
            {
                data.letters.First(l => !l.IsHighlighted).ShowLetter();
                Prefs.Coins -= hintCoins;
                Statistics.CountHintUsed();
                SaveLevelProgress();
            });
            PlaySound(0);
            return;
        }
    }

    /// <summary>Once per level: every filler letter flies into the magnet and fades by half.</summary>
    public void OnMagnetClick()
    {
        PlaySound(1);
        // The magnet stays on screen for 1.4 s after a tap; a second tap must not charge again. On a
        // finished board (the second before the win dialog) it would only cost coins, and its flag
        // would bring back the save that the last word cleared.
        if (currentCoins < magnetCoins || isMagnetUse || magnetObj == null || IsFinished)
            return;
        var magnet = magnetObj;
        magnet.Find("Image")?.SetActive(false);
        magnetUnitScale = magnet.LocalScale;
        Tween.RotateBy(magnet, 180f, 0.8f);
        Tween.Scale(magnet, magnetUnitScale * 1.2f, 0.4f);
        // Kept delegates: the tap's frame makes no garbage.
        pullFillers ??= PullFillers;
        shrinkMagnet ??= ShrinkMagnet;
        hideMagnet ??= HideMagnet;
        Timer.Schedule(this, 0.7f, pullFillers);
        Timer.Schedule(this, 0.8f, shrinkMagnet);
        Timer.Schedule(this, 1.4f, hideMagnet);
        isMagnetUse = true;
        chargeMagnet ??= ChargeMagnet;
        Prefs.Atomically(chargeMagnet);
        PlaySound(0);
    }

    // The price and the used flag are saved together.
    private void ChargeMagnet()
    {
        Prefs.Coins -= magnetCoins;
        SaveIsMagnetUse();
    }

    private void PullFillers()
    {
        ForEachFiller(static item => item.MagnetEffect());
        PlaySound(6);
    }

    private void ShrinkMagnet()
    {
        if (magnetObj != null)
            Tween.Scale(magnetObj, magnetUnitScale * 0.5f, 0.4f).SetDelay(0.4f);
    }

    private void HideMagnet() => magnetObj?.SetActive(false);
}
