using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.WordMeanings;

/// <summary>
/// Opens the meaning card for the word of the nearest <see cref="IShownWord"/> at or above its node
/// when the button on its node is clicked (or pressed with Enter while focused).
/// </summary>
public sealed class WordLookupButton : Component
{
    /// <inheritdoc />
    protected override void Awake() => Node.GetComponent<Button>()?.onClick.AddListener(Open);

    /// <summary>Shows the card of the word.</summary>
    public void Open()
    {
        if (Node.GetComponentInParent<IShownWord>() is { ShownWord: { Length: > 0 } word })
            MeaningCard.Get()?.ShowWord(word);
    }
}
