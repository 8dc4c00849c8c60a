/*
 * Builds the node tree of the answer board and the templates for its slots and cells. Build calls
 * AddBoard on the main canvas and stores the line and cell templates in MonoUtils as detached
 * nodes. The cell template points at the static CellController, so the pop of a revealed letter is
 * defined in one place, CreateCellController.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.WordLink;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The answer board: a soft frame in the upper part of the screen and the templates of slots and cells.
public static partial class WordLinkScene
{
    /// <summary>
    /// The returned region is incomplete: Build still sets its textPreview and rootCanvas, as the
    /// preview box is created after the board.
    /// </summary>
    private static Board AddBoard(Node canvas)
    {
        var frame = AddRect(canvas, "BoardFrame", new Vector2(600, 450), new Vector2(0, BoardY));
        frame.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = 600,
                Height = 450,
                CornerRadius = 40,
                OutlineWidth = 3,
                OutlineColor = Theme.BoardFrameEdge,
                Name = "BoardFrame",
            };
            // Nine-slicing keeps the 40-unit corners in shape if the frame's size moves away from
            // 600 × 450.
            i.Type = ImageType.Sliced;
            i.Color = Theme.BoardFrame;
            i.RaycastTarget = false;
        });
        var lines = frame.Node.AddChild("Lines");
        var region = frame.Node.AddComponent<WordRegion>(r =>
        {
            r.lineWordsTr = lines;
            r.parentTr = frame;
            r.cellSize = CellSize;
            // FrameMarginY is taken off the board height, so that lines fitted into the rest leave
            // room for the frame's margin.
            r.availableHeight = Layout.BoardHeight - WordRegion.FrameMarginY;
            // On a screen where BoardHeight is below the default minimum, the minimum drops to
            // BoardHeight; otherwise the frame could be asked to be taller than its space.
            r.minFrameHeight = Math.Min(WordRegion.DefaultMinFrameHeight, Layout.BoardHeight);
        });
        return new Board(region, frame);
    }

    private static Node CreateLineWordTemplate()
    {
        var root = new Node("LineWord");
        root.AddComponent<LineWord>();
        root.AddComponent<SlotLookup>();
        return root;
    }

    // An empty white tile; its letter is a warm tile that grows in with "show" when revealed.
    private static Node CreateCellTemplate()
    {
        var root = new Node("Cell");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = 100,
                Height = 100,
                CornerRadius = 22,
                OutlineWidth = 3,
                OutlineColor = Theme.CellEmptyEdge,
                Name = "CellEmpty",
            };
            i.Type = ImageType.Sliced;
            i.Color = Theme.CellEmpty;
        });

        var letterText = root.AddChild("LetterText");
        // Hidden until the letter is revealed, so a fresh copy of the cell shows just the empty
        // tile.
        letterText.SetActive(false);
        letterText.AddComponent<RectTransform>().Stretch();
        letterText.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = 100,
                Height = 100,
                CornerRadius = 22,
                GradientTop = Theme.CellFilledTop,
                GradientBottom = Theme.CellFilledBottom,
                Name = "CellFilled",
            };
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        letterText.AddComponent<Animator>(a => a.Controller = CellController);

        // Laid out for a 100-unit cell; the slot scales it to the board's cell size.
        var text = letterText.AddChild("Text");
        text.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        text.AddComponent<Label>(l =>
        {
            l.FontSize = 64;
            l.Color = Theme.CellLetter;
        });

        root.AddComponent<Cell>(c => c.letterText = letterText);
        return root;
    }

    // "Idle" leaves the tile alone; "show" (from any state, so a found word replays it) pops it in.
    private static readonly AnimatorController CellController = CreateCellController();

    /// <summary>
    /// Runs from a static field initialiser. The order in which initialisers in different files of
    /// a partial class run is not defined, so this must not read Layout.
    /// </summary>
    private static AnimatorController CreateCellController()
    {
        var show = new AnimationClip("CellShow", 0.34f);
        // Scale grows from 0 to 1.16 in 0.2 s, then settles at 1 by 0.34 s, the clip's length. A
        // 100-unit tile thus peaks at 116 units.
        show.AddScale(interpolation: KeyInterpolation.Smooth)
            .Key(0f, Vector3.Zero)
            .Key(0.2f, new Vector3(1.16f, 1.16f, 1f))
            .Key(0.34f, Vector3.One);
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Show", show);
        controller.AddAnyStateTransition("Show").OnTrigger("show");
        // Takes no trigger, so the caller fires "show" and need not bring the state back to Idle
        // itself.
        controller.AddTransition("Show", "Idle");
        return controller;
    }

    private sealed record Board(WordRegion Region, RectTransform Frame);
}
