namespace Wordloom.WordSearch;

// The keyboard's selection runs through the pointer handlers under a pointer id of its own; only
// giving up a selection has no pointer counterpart.
public sealed partial class CharacterGrid
{
    /// <summary>The pointer id under which <see cref="GridKeyboard"/> drives a selection.</summary>
    public const int KeyboardPointerId = -100;

    /// <summary>Drops the selection of <paramref name="pointerId"/> without reading it.</summary>
    public void CancelSelection(int pointerId)
    {
        if (pointerId != selectingPointerId)
            return;
        isSelecting = false;
        selectingPointerId = -1;
        startCharacter = null;
        lastEndCharacter = null;
        selectingHighlight?.Node.SetActive(false);
    }
}
