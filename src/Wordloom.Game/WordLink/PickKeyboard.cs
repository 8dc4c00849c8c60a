using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The pick box from the keyboard: while a bought pick waits for its cell, a ring stands on a hidden
/// letter (the first in reading order), the arrow keys move it to the nearest hidden letter that way,
/// and Enter reveals the letter under it, as a tap on that cell would.
/// </summary>
/// <remarks>
/// Created after the wheel's keys, so a word being typed keeps its Enter. While the ring is up the
/// arrows and Enter are taken before the focus ring sees them; Space still shuffles.
/// </remarks>
public sealed class PickKeyboard : Component
{
    /// <summary>Size of the ring around a cell of the board's cell size, as a share of it.</summary>
    public const float RingScale = 1.18f;

    private static readonly (Key Key, Vector2 Direction)[] Arrows =
        [(Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY)];

    private Node? ring;

    /// <summary>The cell the ring stands on, or null while no pick waits.</summary>
    public Cell? Target { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!GameState.enablePickBox || Manager.Instance is { IsPaused: true } || WordRegion.instance is not { } region)
        {
            Place(null);
            return;
        }

        var hidden = HiddenCells(region);
        if (Target == null || Target.IsDestroyed || Target.IsShown)
            Place(FirstInReadingOrder(hidden));
        if (Target == null)
            return;

        foreach (var (key, direction) in Arrows)
        {
            if (!Input.GetKeyDown(key))
                continue;
            Input.ConsumeKey(key);
            FocusNavigator.HideRing();
            Place(Nearest(hidden, Target, direction) ?? Target);
        }

        var typing = LineDrawer.instance is { IsKeyboardSwipe: true };
        if (!typing && Input.GetKeyDown(Key.Enter))
        {
            Input.ConsumeKey(Key.Enter);
            var cell = Target;
            Place(null);
            cell.OnCellClick();
        }
    }

    // One cell per grid place: crossing words share the owner's revealed flag.
    private static List<Cell> HiddenCells(WordRegion region)
    {
        var seen = new HashSet<Position>();
        var cells = new List<Cell>();
        foreach (var line in region.lines)
        {
            foreach (var cell in line.cells)
            {
                if (!cell.IsShown && cell.Node.ActiveInHierarchy && seen.Add(cell.position))
                    cells.Add(cell);
            }
        }

        return cells;
    }

    // Top row first, from the side the language reads from.
    private static Cell? FirstInReadingOrder(List<Cell> cells)
    {
        var fromRight = PairedLabel.IsRightToLeft;
        return cells
            .OrderByDescending(c => MathF.Round(Centre(c).Y))
            .ThenBy(c => fromRight ? -Centre(c).X : Centre(c).X)
            .FirstOrDefault();
    }

    // The nearest cell ahead in the direction, cells off to the side counting as further away.
    private static Cell? Nearest(List<Cell> cells, Cell from, Vector2 direction)
    {
        var origin = Centre(from);
        Cell? best = null;
        var bestScore = float.MaxValue;
        foreach (var cell in cells)
        {
            var offset = Centre(cell) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (cell == from || ahead < 1f)
                continue;
            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = ahead + (2f * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = cell;
            }
        }

        return best;
    }

    private static Vector2 Centre(Cell cell) => cell.Node.GetComponent<RectTransform>()?.ScreenCenter() ?? Vector2.Zero;

    private void Place(Cell? cell)
    {
        Target = cell;
        if (cell == null)
        {
            ring?.SetActive(false);
            return;
        }

        ring ??= CreateRing();
        ring.SetParent(cell.Node, worldPositionStays: false);
        var size = cell.Node.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(100, 100);
        var rect = ring.GetComponent<RectTransform>()!;
        rect.SizeDelta = size * RingScale;
        rect.AnchoredPosition = Vector2.Zero;
        ring.SetActive(true);
    }

    private static Node CreateRing()
    {
        var node = new Node("PickCursor");
        node.AddComponent<RectTransform>();
        node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = 118,
                Height = 118,
                CornerRadius = 22,
                GradientTop = new Color(1f, 1f, 1f, 0f),
                GradientBottom = new Color(1f, 1f, 1f, 0f),
                OutlineWidth = 8f,
                OutlineColor = Color.FromHex("#F6C453"),
                Name = "PickCursor",
            };
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        return node;
    }
}
