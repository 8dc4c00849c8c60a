using System.Numerics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Services.Audio;

namespace Wordloom.WordSearch;

// One finger selects a straight line: the press picks the first letter, drags move the end (snapped
// to one of the eight directions) and the release reads the line and hands it to the controller.
public sealed partial class CharacterGrid : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static bool BoardActive =>
        WSGameManager.instance?.ActiveGameState == WSGameManager.GameState.BoardActive;

    public void OnPointerDown(PointerEventData data)
    {
        if (selectingPointerId != -1 || !BoardActive)
            return;
        var letterHit = GetCharacterItemAtPosition(data.Position);
        if (letterHit == null)
        {
            Log.Error("[CharacterGrid] is empty.");
            return;
        }
        isSelecting = true;
        startCharacter = lastEndCharacter = letterHit;
        selectingPointerId = data.PointerId;
        AssignHighlighColor(selectingHighlight!);
        selectingHighlight!.Node.SetActive(true);
        UpdateSelectingHighlight(data.Position);
        PlaySound(5);
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.PointerId != selectingPointerId || !BoardActive)
            return;
        UpdateSelectingHighlight(data.Position);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (data.PointerId != selectingPointerId)
            return;
        if (startCharacter != null && lastEndCharacter != null && BoardActive)
        {
            var result = WSGameManager.instance!.OnWordSelected(SpellLine(startCharacter, lastEndCharacter));
            if (!string.IsNullOrEmpty(result))
            {
                var start = new Positions(startCharacter.row, startCharacter.col);
                var end = new Positions(lastEndCharacter.row, lastEndCharacter.col);
                HighlightWord(start, end, true);
                SetTextColor1(start, end, letterHighlightedColor, true);
                PlaySound(4);
            }
            else if (!PulseFound(startCharacter, lastEndCharacter))
            {
                ShowMiss(startCharacter, lastEndCharacter);
            }
        }
        isSelecting = false;
        selectingPointerId = -1;
        startCharacter = null;
        lastEndCharacter = null;
        selectingHighlight?.Node.SetActive(false);
    }

    /// <summary>Moves the selection's end to the letter under the point, snapped onto a straight line.</summary>
    public void UpdateSelectingHighlight(Vector2 screenPoint)
    {
        if (!isSelecting || startCharacter == null)
            return;
        var start = startCharacter;
        var under = GetCharacterItemAtPosition(screenPoint);
        var end = lastEndCharacter!;
        if (under != null)
        {
            var (dr, dc) = SnapLine(under.row - start.row, under.col - start.col, start.col, Rows);
            end = characterItems[start.row + dr][start.col + dc];
        }
        PositionHighlight(selectingHighlight!, start, end);
        if (end != lastEndCharacter)
            PlaySound(5);
        lastEndCharacter = end;
    }

    /// <summary>
    /// Snaps the offset (<paramref name="dr"/>, <paramref name="dc"/>) from the first letter to a
    /// horizontal, vertical or diagonal line, and shortens a diagonal that would leave the line of
    /// <paramref name="lineLength"/> letters. A diagonal takes the row distance as its length;
    /// exactly twice as far one way as the other still counts as diagonal.
    /// </summary>
    internal static (int Dr, int Dc) SnapLine(int dr, int dc, int startCol, int lineLength)
    {
        if (dc == 0 || dr == 0 || dr == dc)
            return (dr, dc);
        var adr = Math.Abs(dr);
        var adc = Math.Abs(dc);
        if (adc > adr)
        {
            if (adc - adr > adr)
                dr = 0;
            else
                dc = Sign(dc) * adr;
        }
        else
        {
            if (adr - adc > adc)
                dc = 0;
            else
                dc = Sign(dc) * adr;
        }
        if (startCol + dc < 0)
        {
            dc = -startCol;
            dr = AssignKeepSign(dr, dc);
        }
        else if (startCol + dc > lineLength - 1)
        {
            dc = lineLength - 1 - startCol;
            dr = AssignKeepSign(dr, dc);
        }
        return (dr, dc);
    }

    /// <summary>|<paramref name="b"/>| with the sign of <paramref name="a"/> (+ when a ≥ 0).</summary>
    public static int AssignKeepSign(int a, int b) => Sign(a) * Math.Abs(b);

    private static int Sign(int x) => x >= 0 ? 1 : -1;

    private static void PlaySound(int index) => MusicManager.Instance?.PlaySound(index);
}
