/*
 * Builds the word-search board: the paper, the grid area on it and the CharacterGrid that works
 * there. AddGrid stacks two stretched containers in the area and gives them, the colours and a
 * letter template to CharacterGrid, which gets no puzzle here. A GridKeyboard on the same node is
 * pointed at the grid, and the grid is returned to the caller.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;
using Wordloom.WordSearch;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The letter grid on its paper board: capsules underneath, letters on top.
public static partial class WordSearchScene
{
    private const float GridSide = 600f;
    private const float BoardPadding = 16f;
    private static readonly Vector2 GridCentre = new(0, 150);

    private static CharacterGrid AddGrid(Node canvas)
    {
        // 600 + 2 × 16 = 632, so around GridCentre at y 150 the paper runs from -166 to 466.
        var boardSide = GridSide + (2 * BoardPadding);
        var board = AddRect(canvas, "Board", new Vector2(boardSide, boardSide), GridCentre);
        board.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = boardSide,
                Height = boardSide,
                CornerRadius = 36f,
                GradientTop = WordSearchLook.BoardTop,
                GradientBottom = WordSearchLook.BoardBottom,
                OutlineWidth = 4f,
                OutlineColor = WordSearchLook.BoardEdge,
                Name = "Board",
            };
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });

        var area = AddRect(board.Node, "Grid", new Vector2(GridSide, GridSide), Vector2.Zero);
        // Child order is draw order: the underlay for the capsules must come before the letters,
        // or a capsule would cover the word it marks.
        var underlay = area.Node.AddChild("Underlay").AddComponent<RectTransform>();
        underlay.Stretch();
        var letters = area.Node.AddChild("Letters").AddComponent<RectTransform>();
        letters.Stretch();

        var grid = area.Node.AddComponent<CharacterGrid>(g =>
        {
            // The cap matters on small boards: 600 / 5 = 120 exceeds 110, while 600 / 6 = 100
            // stays below it.
            g.maxCellSize = WordSearchLook.MaxCellSize;
            g.letterColor = WordSearchLook.Letter;
            g.letterHighlightedColor = WordSearchLook.LetterFound;
            g.letterOffsetInCell = new Vector2(0, 2);
            g.highlightSprite = WordSearchLook.CapsuleSprite();
            g.highlightExtraSize = WordSearchLook.CapsuleExtraSize;
            // The spread makes a new collection, so changes to the grid's colours leave the shared
            // static array alone.
            g.highlightColors = [.. WordSearchLook.CapsuleColors];
            g.missColor = WordSearchLook.MissLine;
            g.gridContainer = letters;
            g.gridUnderlayContainer = underlay;
            g.characterPref = CreateLetterTemplate();
        });
        // Added after the grid and outside its callback, because the variable is assigned once
        // AddComponent has returned.
        area.Node.AddComponent<GridKeyboard>(k => k.grid = grid);
        return grid;
    }

    // A detached template: the grid copies it once per cell.
    private static CharacterGridItem CreateLetterTemplate()
    {
        var root = new Node("Letter");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(WordSearchLook.MaxCellSize, WordSearchLook.MaxCellSize);
        var text = LabelPair.AddLabel<Label>(root, "Text", new Vector2(WordSearchLook.MaxCellSize, WordSearchLook.MaxCellSize),
            Vector2.Zero, WordSearchLook.MaxCellSize * 0.6f, WordSearchLook.Letter);
        // The font stays at 60% of the largest cell, 66 units, so narrow and wide letters keep one
        // size.
        text.AutoSize = false;
        return root.AddComponent<CharacterGridItem>(c =>
        {
            c.characterText = text;
            c.hintColor = WordSearchLook.LetterHint;
        });
    }
}
