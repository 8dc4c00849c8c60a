using Wordloom.Core;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

// The play operations on the board: judging a swiped word, hints, the pick box and completion.
public sealed partial class WordRegion
{
    /// <summary>Judges one swiped word (upper case, reading order) and fades the preview.</summary>
    public void CheckAnswer(string checkWord) => Judge(checkWord, checkWord);

    /// <summary>
    /// Judges the word <paramref name="preview"/> spells, as <see cref="CheckAnswer"/> does (none: an empty word),
    /// from its letters: only an extra word found is made as text, the first time it is found in the level.
    /// </summary>
    public void CheckSpelled(TextPreview? preview) => Judge(preview != null ? preview.Spelled : default, null);

    // The judgement of the letters of `word`; `text` is the word as text when the caller has it.
    private void Judge(ReadOnlySpan<char> word, string? text)
    {
        var line = LineOf(word);
        if (line != null)
        {
            if (!line.IsShown())
            {
                textPreview?.SetAnswerColor();
                line.ShowAnswer();
                // Completion is scheduled before the sound, so the last word's sound still plays; the
                // word's count is saved with the board it completes.
                Prefs.Atomically(countFoundWord ??= CountFoundWord);
                MusicManager.Instance?.PlaySound(2);
            }
            else
            {
                textPreview?.SetExistColor();
                MusicManager.Instance?.PlaySound(7);
            }
        }
        else if (IsValidWord(word))
        {
            ExtraWord.instance?.ProcessWorld(text ?? judgedWords.Of(word));
        }
        else if (word.Length > 0)
        {
            textPreview?.SetWrongColor();
            MusicManager.Instance?.PlaySound(9);
        }
        textPreview?.FadeOut();
    }

    // The word's count and the board it completes, saved together; kept, as a word is judged often.
    private void CountFoundWord()
    {
        Statistics.CountWordFound();
        CheckGameComplete();
    }

    private LineWord? LineOf(ReadOnlySpan<char> word)
    {
        foreach (var line in lines)
        {
            if (line.answer.AsSpan().SequenceEqual(word))
                return line;
        }
        return null;
    }

    // An extra word of the level, as spelled or in lower case: the lower case is spelled in a buffer,
    // since a word is judged at every release of the finger.
    private bool IsValidWord(ReadOnlySpan<char> word)
    {
        Span<char> lower = stackalloc char[Math.Min(word.Length, 256)];
        var length = word.Length <= lower.Length ? LetterCase.Lower(word, lower) : -1;
        if (length < 0)
        {
            var text = new string(word);
            return validWords.Contains(LetterCase.Lower(text)) || validWords.Contains(text);
        }
        foreach (var valid in validWords)
        {
            if (valid.AsSpan().SequenceEqual(lower[..length]) || valid.AsSpan().SequenceEqual(word))
                return true;
        }
        return false;
    }

    /// <summary>Saves the progress and completes the level when nothing is left to reveal.</summary>
    public void CheckGameComplete() => Prefs.Atomically(() =>
    {
        SaveLevelProgress();
        if (lines.Exists(l => !l.IsShown()))
            return;
        // The finished board's save goes in the same transaction as the progression and the reward.
        ClearLevelProgress();
        WLControll.instance?.OnComplete();
    });

    /// <summary>The hint button: reveals the next letter of the first unfinished slot for coins.</summary>
    public void HintClick()
    {
        var controller = Controller;
        if (Prefs.Coins >= controller.hintCoins)
        {
            var line = lines.Find(l => !l.IsShown());
            if (line != null)
            {
                // The coins and the letter they bought are saved together.
                Prefs.Atomically(() =>
                {
                    line.ShowHint();
                    controller.SetCoins(controller.hintCoins);
                    Statistics.CountHintUsed();
                    CheckGameComplete();
                });
            }
        }
        MusicManager.Instance?.PlaySound(1);
    }

    /// <summary>The pick-box button: arms one reveal of a letter of the player's choice for coins.</summary>
    public void PickBoxClick()
    {
        if (GameState.enablePickBox)
        {
            ShowPickBoxMessage();
            return;
        }
        var controller = Controller;
        // A finished board (the second before the win dialog) has no letter left to pick.
        if (Prefs.Coins >= controller.pickBoxCoins && lines.Exists(l => !l.IsShown()))
        {
            ShowPickBoxMessage();
            Prefs.Atomically(() =>
            {
                controller.SetCoins(controller.pickBoxCoins);
                Prefs.PickBoxArmed = true;
                Statistics.CountHintUsed();
            });
            GameState.enablePickBox = true;
        }
        MusicManager.Instance?.PlaySound(1);
    }

    private static WLControll Controller =>
        WLControll.instance ?? throw new InvalidOperationException("The level has no WLControll.");

    private static void ShowPickBoxMessage() =>
        Message.instance?.ShowMessage(LanguageManager.Instance?.GetLocalizedValue(LanguageElementType.PickBox_Message) ?? LanguageManager.NoValue);
}
