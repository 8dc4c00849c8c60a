using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// One letter of the word-search grid: which word and which position it shows, and whether a found
/// word or a hint has claimed it.
/// </summary>
public sealed partial class CharacterGridItem : Component
{
    /// <summary>The word a filler cell belongs to; hint, magnet and saves recognise fillers by it.</summary>
    public const string FillerAnswer = "000";

    /// <summary>Shows the letter, upper-cased.</summary>
    public Label? characterText;

    /// <summary>The word this cell belongs to: <see cref="FillerAnswer"/> for a filler, "" for a blank cell.</summary>
    public string answer = "";

    /// <summary>The character exactly as in the word or the filler alphabet (not upper-cased).</summary>
    public string letter = "";

    /// <summary>0-based position of the cell in <see cref="answer"/>; 0 for filler and blank cells.</summary>
    public int letterNum;

    /// <summary>Colour of a letter revealed by a hint.</summary>
    public Color hintColor = Color.FromHex("#FFD166");

    /// <summary>Colour of the disc that marks a hinted letter's cell, dark enough for the hint colour to stand out on it.</summary>
    public Color hintDiscColor = Color.FromHex("#2C8580");

    public int row;

    public int col;

    /// <summary>Part of a found word or revealed by a hint; set once and never cleared.</summary>
    public bool IsHighlighted { get; set; }

    /// <summary>The hint's reveal: the letter takes the hint colour and counts as highlighted.</summary>
    public void ShowLetter()
    {
        if (characterText != null)
            characterText.Color = hintColor;
        IsHighlighted = true;
        // On a big grid a recoloured letter is easy to miss: its cell beats, then keeps a soft mark.
        if (CharacterGrid.instance is { currentCellSize: > 0 } grid)
            HintPulse.On(Node, grid.currentCellSize * 0.9f, hintDiscColor);
    }
}
