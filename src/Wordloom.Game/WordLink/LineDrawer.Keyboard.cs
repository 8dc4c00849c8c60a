namespace Wordloom.WordLink;

// The keyboard's half of the swipe: the same selection list, preview, line and answer check as the
// finger, with the "finger" resting on the last chosen letter. A press, a move onto a slot, a move back
// and the lift each have their keyboard step.
public sealed partial class LineDrawer
{
    private bool keyboardSwipe;

    /// <summary>True while the swipe in progress was started by the keyboard (a finger lifting it ends that too).</summary>
    public bool IsKeyboardSwipe => keyboardSwipe && isDragging;

    /// <summary>Adds <paramref name="slot"/> to the selection as the finger reaching it would, starting a swipe when none runs.</summary>
    public void KeyboardSelect(int slot)
    {
        if (slot < 0 || slot >= letterPositions.Count || currentIndexes.Contains(slot))
            return;
        if (!isDragging)
        {
            // The press.
            textPreview?.SetText("");
            textPreview?.FadeIn();
            keyboardSwipe = true;
        }
        isDragging = true;
        currentIndexes.Add(slot);
        FollowKeyboard();
    }

    /// <summary>Takes the last letter off the selection, as moving the finger back does; the first letter going ends the swipe unjudged.</summary>
    public void KeyboardRemoveLast()
    {
        if (!IsKeyboardSwipe || currentIndexes.Count == 0)
            return;
        currentIndexes.RemoveAt(currentIndexes.Count - 1);
        if (currentIndexes.Count > 0)
        {
            FollowKeyboard();
            return;
        }
        KeyboardCancel();
    }

    /// <summary>Lifts the keyboard's finger: the spelled word goes to the answer check.</summary>
    public void KeyboardSubmit()
    {
        if (!IsKeyboardSwipe)
            return;
        LiftKeyboard();
        WordRegion.instance?.CheckSpelled(textPreview);
    }

    /// <summary>Drops the keyboard's swipe without judging it.</summary>
    public void KeyboardCancel()
    {
        if (!IsKeyboardSwipe)
            return;
        LiftKeyboard();
        textPreview?.SetText("");
        textPreview?.SetActive(false);
    }

    // The keyboard's finger leaves the wheel: no letters, control points or line stay behind.
    private void LiftKeyboard()
    {
        keyboardSwipe = false;
        isDragging = false;
        currentIndexes.Clear();
        points.Clear();
        lineRenderer?.SetPositions([]);
    }

    // The finger rests on the last letter: preview, control points and smoothed line as a drag leaves them.
    private void FollowKeyboard()
    {
        mousePoint = letterPositions[currentIndexes[^1]];
        textPreview?.SetIndexes(currentIndexes);
        textPreview?.SetActive(true);
        BuildPoints();
        if (points.Count >= 2)
        {
            FillSmoothPoints(points, 8, positions);
            lineRenderer?.SetPositions(positions);
        }
    }
}
