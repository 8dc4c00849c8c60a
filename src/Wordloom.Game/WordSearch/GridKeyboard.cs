using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// Plays the grid from the keyboard: the arrow keys move a cursor over the letters, Enter starts a
/// selection at the cursor and a second Enter ends it, and in between the selection follows the cursor.
/// The keys are turned into the pointer events a finger would send at the cursor's letter, so snapping,
/// capsules, sounds and word matching are the pointer's own. Escape during a keyboard selection drops it
/// (the next Escape pauses as usual). The grid keeps its keys while a dialog or the fader covers it, and
/// leaves Enter to a focused button while the focus ring is shown.
/// </summary>
/// <remarks>While a keyboard selection is in progress the grid holds the back key above the level.</remarks>
public sealed partial class GridKeyboard : Component, IBackHandler
{
    private static readonly (Key Key, Vector2 Direction)[] Arrows =
    [
        (Key.Left, new Vector2(-1, 0)),
        (Key.Right, new Vector2(1, 0)),
        (Key.Up, new Vector2(0, 1)),
        (Key.Down, new Vector2(0, -1)),
    ];

    /// <summary>The grid played; the one on the same object when the scene gives none.</summary>
    public CharacterGrid? grid;

    /// <summary>Colour of the cursor's outline.</summary>
    public Color cursorColor = Color.FromHex("#5B4BD6");

    /// <summary>Width of the cursor's outline in layout units.</summary>
    public float cursorWidth = 5f;

    private Image? cursor;
    private int cursorRow;
    private int cursorCol;

    /// <summary>The cursor's letter, or null while the grid has none.</summary>
    public CharacterGridItem? CursorItem =>
        grid is { characterItems.Count: > 0 } g && cursorRow < g.characterItems.Count && cursorCol < g.characterItems[cursorRow].Count
            ? g.characterItems[cursorRow][cursorCol]
            : null;

    /// <summary>Whether the cursor is drawn (keyboard use since the last press of the pointer).</summary>
    public bool CursorShown => cursor != null && cursor.Node.ActiveSelf;

    /// <summary>True while the keyboard owns the grid's selection.</summary>
    public bool IsSelecting => grid != null && grid.selectingPointerId == CharacterGrid.KeyboardPointerId;

    /// <inheritdoc />
    protected override void Awake() => grid ??= Node.GetComponent<CharacterGrid>();

    /// <summary>A level opens with the keys on the grid, not on a button the menus left focused.</summary>
    protected override void Start() => FocusNavigator.HideRing();

    /// <inheritdoc />
    protected override void Update()
    {
        Play();
        if (IsSelecting)
        {
            if (!BackKey.IsOpen(this))
                BackKey.Open(this);
        }
        else
        {
            BackKey.Close(this);
        }
    }

    /// <summary>Escape during a keyboard selection drops it.</summary>
    public void OnBack()
    {
        if (IsSelecting)
            grid!.CancelSelection(CharacterGrid.KeyboardPointerId);
        BackKey.Close(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);

    private void Play()
    {
        if (grid == null)
            return;
        if (Input.PointerPressed)
            ShowCursor(false);
        ClampCursor();
        if (CursorItem is not { } item || !IsUncovered())
            return;
        foreach (var (key, direction) in Arrows)
        {
            if (!Input.GetKeyDown(key))
                continue;
            Input.ConsumeKey(key);
            TakeKeys();
            item = Step(item, direction);
            if (IsSelecting)
                grid.OnDrag(PointerAt(item));
        }
        if (Input.GetKeyDown(Key.Enter) && !FocusNavigator.IsRingShown)
        {
            Input.ConsumeKey(Key.Enter);
            TakeKeys();
            if (IsSelecting)
                grid.OnPointerUp(PointerAt(item));
            else if (grid.selectingPointerId == -1)
                grid.OnPointerDown(PointerAt(item));
        }
        if (CursorShown)
            cursor!.Node.Position = item.Node.Position;
    }

    // Keyboard play takes over from a focused button: its ring goes and the cursor shows.
    private void TakeKeys()
    {
        FocusNavigator.HideRing();
        ShowCursor(true);
    }

    // The grid can be played only where a click on it would land on it.
    private bool IsUncovered()
    {
        var rect = grid!.Node.GetComponent<RectTransform>();
        if (rect == null)
            return false;
        for (var n = EventSystem.RaycastTop(rect.ScreenCenter())?.Node; n != null; n = n.Parent)
            if (n == grid.Node)
                return true;
        return false;
    }

    private static PointerEventData PointerAt(CharacterGridItem item)
    {
        var at = ScreenOf(item);
        return new PointerEventData { PointerId = CharacterGrid.KeyboardPointerId, Position = at, PressPosition = at };
    }

    // The letter's own centre: the middle of its hit square.
    private static Vector2 ScreenOf(CharacterGridItem item) => Camera.Main.WorldToScreen(item.Node.Position);

    // The nearest letter in the arrow's direction on screen, so the keys follow the grid however it is laid out.
    private CharacterGridItem Step(CharacterGridItem from, Vector2 direction)
    {
        var origin = ScreenOf(from);
        var half = grid!.currentCellSize / 2f;
        var best = from;
        var bestAlong = float.MaxValue;
        foreach (var line in grid.characterItems)
        {
            foreach (var candidate in line)
            {
                var delta = ScreenOf(candidate) - origin;
                var along = Vector2.Dot(delta, direction);
                var across = MathF.Abs((delta.X * direction.Y) - (delta.Y * direction.X));
                if (along > half && across < half && along < bestAlong)
                {
                    bestAlong = along;
                    best = candidate;
                }
            }
        }
        cursorRow = best.row;
        cursorCol = best.col;
        return best;
    }

    private void ClampCursor()
    {
        var lines = grid!.characterItems;
        if (lines.Count == 0)
            return;
        cursorRow = Math.Clamp(cursorRow, 0, lines.Count - 1);
        cursorCol = Math.Clamp(cursorCol, 0, Math.Max(0, lines[cursorRow].Count - 1));
    }
}
