using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.WordLink;

/// <summary>
/// Plays the wheel from the keyboard: a typed letter selects the first free slot showing it (by its
/// base letter when no slot shows it exactly), Backspace takes the last letter back, Enter hands the
/// word to the answer check as lifting the finger does, and Space presses the shuffle button. Escape
/// during a typed word drops the word (the next Escape pauses). Everything goes through the swipe
/// input's own selection, preview and line, so the rules are the finger's.
/// </summary>
/// <remarks>
/// Created after the swipe input and before the level controller: the pointer has had its say in the
/// frame. While a word is being typed the wheel holds the back key above the level (so Escape drops the
/// word rather than pausing). Keys are left alone while the finger is down, while a dialog covers the
/// wheel, and (Enter and Space) while a focus ring is shown.
/// </remarks>
public sealed class WheelKeyboard : Component, IBackHandler
{
    /// <summary>The shuffle control; Space presses it.</summary>
    public Button? shuffleButton;

    /// <summary>A level opens with the keys on the wheel, not on a button the menus left focused.</summary>
    protected override void Start() => FocusNavigator.HideRing();

    /// <inheritdoc />
    protected override void Update()
    {
        Play();
        // The back key is the wheel's only while a typed word is in progress.
        if (LineDrawer.instance is { IsKeyboardSwipe: true })
        {
            if (!BackKey.IsOpen(this))
                BackKey.Open(this);
        }
        else
        {
            BackKey.Close(this);
        }
    }

    /// <summary>Escape during a typed word drops the word.</summary>
    public void OnBack()
    {
        if (LineDrawer.instance is { IsKeyboardSwipe: true } drawer)
            drawer.KeyboardCancel();
        BackKey.Close(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);

    private void Play()
    {
        var drawer = LineDrawer.instance;
        var pan = Pan.instance;
        if (drawer == null || pan == null || drawer.letterPositions.Count == 0 || Input.PointerHeld || Input.PointerReleased || WheelCover.IsCovered(pan))
            return;

        // Most frames have nothing typed: no list of letters is made for them.
        if (Input.TypedText.Length > 0)
        {
            foreach (var letter in TypedLetters.Letters(Input.TypedText))
            {
                var taken = drawer.IsKeyboardSwipe ? drawer.currentIndexes : [];
                var slot = TypedLetters.FindSlot(pan.panWord, taken, letter);
                if (slot < 0)
                    continue;
                FocusNavigator.HideRing();
                drawer.KeyboardSelect(slot);
            }
        }
        if (Input.GetKeyDown(Key.Backspace) && drawer.IsKeyboardSwipe)
        {
            Input.ConsumeKey(Key.Backspace);
            drawer.KeyboardRemoveLast();
        }
        if (FocusNavigator.IsRingShown)
            return;
        if (Input.GetKeyDown(Key.Enter) && drawer.IsKeyboardSwipe)
        {
            Input.ConsumeKey(Key.Enter);
            drawer.KeyboardSubmit();
        }
        // A shuffle under a word being typed would change the letters it names; the finger cannot do that either.
        if (Input.GetKeyDown(Key.Space) && !drawer.isDragging)
        {
            Input.ConsumeKey(Key.Space);
            shuffleButton?.Press();
        }
    }

}
