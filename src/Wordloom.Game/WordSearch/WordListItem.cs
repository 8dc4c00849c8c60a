using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.WordMeanings;

namespace Wordloom.WordSearch;

/// <summary>
/// One entry of the word list. Its preferred size, which the list's layout reads, is that of the
/// label in use plus <see cref="horizontalPadding"/> on each side, and <see cref="height"/>.
/// </summary>
public sealed class WordListItem : Component, ILayoutElement, IShownWord
{
    /// <summary>The word in left-to-right languages.</summary>
    public Label? wordText;

    /// <summary>The word in Arabic.</summary>
    public RtlLabel? wordTxt;

    /// <summary>Shown over a found word (left-to-right languages).</summary>
    public Node? foundIndicator;

    /// <summary>Shown over a found word in Arabic.</summary>
    public Node? foundIndicatorAR;

    public float horizontalPadding = 12f;

    public float height = 52f;

    /// <summary>Room kept at the end of an Arabic entry for its found tick, so the tick stays inside the pill.</summary>
    public float arabicMarkerRoom;

    public float MinWidth => -1;

    public float PreferredWidth => ShownLabel is { } label
        ? label.PreferredWidth + (2 * horizontalPadding) + (label == wordTxt ? arabicMarkerRoom : 0f)
        : -1;

    public float FlexibleWidth => -1;

    public float MinHeight => -1;

    public float PreferredHeight => height;

    public float FlexibleHeight => -1;

    /// <inheritdoc />
    public string ShownWord => (ShownLabel?.Text ?? "").Trim();

    private Label? ShownLabel => wordTxt != null && wordTxt.Node.ActiveSelf ? wordTxt : wordText;

    public void Setup(string word)
    {
        wordTxt?.Node.SetActive(false);
        wordText?.Text = " " + word.ToUpperInvariant() + " ";
        foundIndicator?.SetActive(false);
    }

    public void SetupArb(string word)
    {
        wordText?.Node.SetActive(false);
        wordTxt?.Text = " " + word + " ";
        foundIndicator?.SetActive(false);
    }

    public void SetWordFound()
    {
        if (PrefsKeys.Tag == "Arabic")
            foundIndicatorAR?.SetActive(true);
        else
            foundIndicator?.SetActive(true);
    }

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
    }

    void ILayoutElement.CalculateLayoutInputVertical()
    {
    }
}
