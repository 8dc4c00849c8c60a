using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.WordLink;

/// <summary>
/// One letter of a word slot. Where two words cross, each slot has its own cell, but only the owner in
/// <see cref="GameState.mainCells"/> keeps the revealed flag, so revealing through either word shows both.
/// </summary>
public sealed class Cell : Component, IPointerClickHandler
{
    /// <summary>The letter's visual: hidden until revealed, a label below it, an animator with "show".</summary>
    public Node? letterText;

    /// <summary>The one letter shown in the cell.</summary>
    public string letter = "";

    /// <summary>The cell's place on the crossword grid.</summary>
    public Position position;

    /// <summary>Revealed flag; only the owner's is ever read, through <see cref="IsShown"/>.</summary>
    public bool _isShown;

    /// <summary>The revealed flag of the owner of this grid cell.</summary>
    public bool IsShown
    {
        get => Owner._isShown;
        set => Owner._isShown = value;
    }

    // A cell not registered yet (while its slot is being built) owns itself.
    private Cell Owner => GameState.mainCells.TryGetValue(position, out var owner) ? owner : this;

    /// <summary>Shows the letter without animation.</summary>
    public void ShowText()
    {
        if (letterText == null)
            return;
        letterText.SetActive(true);
        var label = letterText.GetComponentInChildren<Label>();
        if (label != null)
            label.Text = letter;
    }

    /// <summary>Shows the letter and plays its grow-in.</summary>
    public void Animate()
    {
        ShowText();
        if (letterText == null)
            return;
        letterText.LocalScale = Vector3.Zero;
        letterText.GetComponent<Animator>()?.SetTrigger("show");
    }

    /// <summary>Reveals the letter of this grid cell for good, with the grow-in.</summary>
    public void ShowAnswer()
    {
        var owner = Owner;
        owner.IsShown = true;
        owner.Animate();
    }

    /// <summary>A tap on the cell: spends an armed pick on a letter not revealed yet.</summary>
    public void OnCellClick()
    {
        if (!GameState.enablePickBox || IsShown)
            return;
        GameState.enablePickBox = false;
        // The spent pick and the letter it revealed are saved together.
        Prefs.Atomically(() =>
        {
            Prefs.PickBoxArmed = false;
            ShowAnswer();
            WordRegion.instance?.CheckGameComplete();
        });
    }

    // The cell itself takes the tap (its image catches the pointer), so every copy answers for itself.
    void IPointerClickHandler.OnPointerClick(PointerEventData data) => OnCellClick();
}
