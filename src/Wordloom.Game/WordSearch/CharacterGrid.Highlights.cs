using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

// Capsules over lines of letters, and the letters along such a line.
public sealed partial class CharacterGrid
{
    /// <summary>The string read along the line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public string GetWord(Positions start, Positions end)
    {
        var word = "";
        foreach (var item in Line(start, end))
            word += item.letter;
        return word;
    }

    // The line under the finger as it is read, kept for the next release.
    private char[] spelled = new char[32];

    /// <summary>
    /// The letters from <paramref name="start"/> to <paramref name="end"/> as <see cref="GetWord"/> reads
    /// them, spelled in a buffer the grid keeps: every release of the finger reads a line.
    /// </summary>
    internal ReadOnlySpan<char> SpellLine(CharacterGridItem start, CharacterGridItem end)
    {
        var (steps, sr, sc) = Steps(start.row, start.col, end.row, end.col);
        var length = 0;
        for (var i = 0; i <= steps; i++)
        {
            var letter = characterItems[start.row + (i * sr)][start.col + (i * sc)].letter;
            if (spelled.Length < length + letter.Length)
                Array.Resize(ref spelled, Math.Max(spelled.Length * 2, length + letter.Length));
            letter.CopyTo(spelled.AsSpan(length));
            length += letter.Length;
        }
        return spelled.AsSpan(0, length);
    }

    /// <summary>A permanent capsule over a word found by selection.</summary>
    public Image HighlightWord(Positions start, Positions end, bool useSelectedColour)
    {
        var capsule = CreateNewHighlight();
        highlights.Add(capsule);
        PositionHighlight(capsule, characterItems[start.row][start.col], characterItems[end.row][end.col]);
        RememberFound(capsule, characterItems[start.row][start.col], characterItems[end.row][end.col]);
        SetTextColor(start, end, letterHighlightedColor, true);
        if (useSelectedColour && selectingHighlight != null)
            capsule.Color = selectingHighlight.Color;
        return capsule;
    }

    /// <summary>The same as <see cref="HighlightWord"/>; the word itself is not needed.</summary>
    public void ShowWord(Positions start, Positions end, string word, bool useSelectedColor) =>
        HighlightWord(start, end, useSelectedColor);

    /// <summary>A capsule of a random colour for a word restored as found; its letters keep their colour.</summary>
    public void SetWordFound(CharacterGridItem start, CharacterGridItem end)
    {
        var capsule = CreateNewHighlight();
        PositionHighlight(capsule, start, end);
        RememberFound(capsule, start, end);
        SetTextColor(At(start), At(end), letterColor, true);
    }

    /// <summary>Marks the line's letters as highlighted when <paramref name="isHighlighted"/>; the colour is not used.</summary>
    public void SetTextColor(Positions start, Positions end, Color color, bool isHighlighted)
    {
        if (!isHighlighted)
            return;
        foreach (var item in Line(start, end))
            item.IsHighlighted = true;
    }

    /// <summary>Gives the line's highlighted letters <see cref="letterHighlightedColor"/>.</summary>
    public void SetTextColor1(Positions start, Positions end, Color color, bool isHighlighted)
    {
        foreach (var item in Line(start, end))
        {
            if (item.IsHighlighted && item.characterText != null)
                item.characterText.Color = letterHighlightedColor;
        }
    }

    /// <summary>
    /// Stretches and turns a capsule from letter <paramref name="a"/> to letter <paramref name="b"/>: as
    /// thick as a cell plus the extra size, overhanging each end letter by half its thickness.
    /// </summary>
    public void PositionHighlight(Image highlight, CharacterGridItem a, CharacterGridItem b)
    {
        var pa = AnchorOf(a);
        var pb = AnchorOf(b);
        var thickness = currentCellSize + ScaledHighlighExtraSize;
        var spriteHeight = highlightSprite?.Height ?? 100f;
        var k = thickness / spriteHeight;
        var rect = highlight.RectTransform;
        rect.AnchoredPosition = (pa + pb) / 2f;
        highlight.Node.LocalScale = new Vector3(k, k, 1f);
        rect.SizeDelta = new Vector2((Vector2.Distance(pa, pb) + thickness) / k, spriteHeight);
        var delta = pb - pa;
        highlight.Node.LocalRotation = delta == Vector2.Zero ? 0f : MathF.Atan2(delta.Y, delta.X) * (180f / MathF.PI);
    }

    /// <summary>A new capsule behind the letters; the selection capsule stays drawn above all others.</summary>
    public Image CreateNewHighlight()
    {
        var node = gridUnderlayContainer!.Node.AddChild("highlight");
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        var image = node.AddComponent<Image>(i =>
        {
            i.Sprite = highlightSprite;
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        AssignHighlighColor(image);
        selectingHighlight?.Node.SetAsLastSibling();
        return image;
    }

    /// <summary>One of <see cref="highlightColors"/> at random; white (and an error) when there are none.</summary>
    public void AssignHighlighColor(Image image)
    {
        if (highlightColors.Count == 0)
        {
            Log.Error("[CharacterGrid] Highlight Colors is empty.");
            image.Color = Color.White;
            return;
        }
        image.Color = highlightColors[Rng.Range(0, highlightColors.Count)];
    }

    // Letters and capsules are anchored at the top-left corner of two containers with one rectangle,
    // so a letter's anchored position is where a capsule over it goes.
    private static Vector2 AnchorOf(CharacterGridItem item) => item.Node.GetComponent<RectTransform>()!.AnchoredPosition;

    private static Positions At(CharacterGridItem item) => new(item.row, item.col);

    /// <summary>The letters from start to end, both included, one step per letter along the line.</summary>
    private IEnumerable<CharacterGridItem> Line(Positions start, Positions end)
    {
        var (steps, sr, sc) = Steps(start.row, start.col, end.row, end.col);
        for (var i = 0; i <= steps; i++)
            yield return characterItems[start.row + (i * sr)][start.col + (i * sc)];
    }

    // How many steps a straight line takes from one letter to another, and the row and column of a step.
    private static (int Steps, int RowStep, int ColStep) Steps(int fromRow, int fromCol, int toRow, int toCol)
    {
        var dr = toRow - fromRow;
        var dc = toCol - fromCol;
        return (Math.Max(Math.Abs(dr), Math.Abs(dc)), Math.Sign(dr), Math.Sign(dc));
    }
}
