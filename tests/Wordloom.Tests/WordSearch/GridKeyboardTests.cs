/*
 * Plays word selection on the letter grid with simulated keys and expects the same outcome a
 * pointer drag would give. Each test writes a board and opens it, then passes a string to Keys,
 * which turns every letter into one key press followed by one frame. Results are read through the
 * static accessors of WordSearchLevel, so a board must be open before Keys has a grid to act on.
 * The later tests settle who receives a key when a dialog, a focused button or a running drag
 * competes with the grid.
 */
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class GridKeyboardTests : IDisposable
{
    // CAT along the top line, DOG down the left column under it.
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Fetched from the open grid at each use, so it must not be read before the level is open.
    /// </summary>
    private static GridKeyboard Keyboard => Grid.Node.GetComponent<GridKeyboard>()!;

    /// <summary>
    /// Steps a frame after each press, so a key has taken effect before the next one arrives; a
    /// letter outside the table throws, so a typo cannot pass unnoticed.
    /// </summary>
    private void Keys(string keys)
    {
        foreach (var c in keys)
        {
            level.Host.PressKey(c switch
            {
                'L' => Key.Left,
                'R' => Key.Right,
                'U' => Key.Up,
                'D' => Key.Down,
                'E' => Key.Enter,
                'X' => Key.Escape,
                'T' => Key.Tab,
                _ => throw new ArgumentOutOfRangeException(nameof(keys), c, "unknown key"),
            });
            level.Host.Step(Frame);
        }
    }

    private (int, int) CursorCell() => (Keyboard.CursorItem!.row, Keyboard.CursorItem.col);

    /// <summary>
    /// The cursor starts at (0, 0) and the first Enter fixes the start. In DDDEUUE it walks down to
    /// (3, 0), starts there on the G, goes up to (1, 0) on the D and closes, so DOG is read from
    /// its end.
    /// </summary>
    [Theory]
    [InlineData("ERRE", "CAT")] // forwards along the top line
    [InlineData("RRELLE", "CAT")] // backwards from its last letter
    [InlineData("DDDEUUE", "DOG")] // upwards, backwards down the column
    public void Enter_arrows_enter_finds_a_word_like_a_drag(string keys, string word)
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();

        Keys(keys);

        Assert.Equal([word], Manager.ActiveBoard!.foundWords);
        Assert.Single(Capsules());
        Assert.True(List.wordListItems[word].foundIndicator!.ActiveSelf);
        Assert.False(Grid.isSelecting);
        Assert.False(Grid.selectingHighlight!.Node.ActiveSelf);
    }

    [Fact]
    public void The_selection_snaps_like_the_pointers_and_a_wrong_line_finds_nothing()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();

        Keys("ERRD");
        // Snapping moves only the selection's end; the cursor itself stays where the arrows put
        // it.
        Assert.Equal((1, 2), CursorCell());
        // Two across and one down is a diagonal as long as the row distance.
        Assert.Equal((1, 1), (Grid.lastEndCharacter!.row, Grid.lastEndCharacter.col));
        Keys("E");

        Assert.Empty(Manager.ActiveBoard!.foundWords);
        Assert.Empty(Capsules());
    }

    [Fact]
    public void The_cursor_stops_at_the_edges()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();

        Keys("LU");
        Assert.Equal((0, 0), CursorCell());
        // Five presses each way on a grid of four by four: the surplus ones are dropped rather
        // than wrapping round.
        Keys("RRRRRDDDDD");
        Assert.Equal((3, 3), CursorCell());
        Assert.True(Keyboard.CursorShown);
    }

    [Fact]
    public void Escape_drops_a_keyboard_selection_and_the_next_escape_pauses()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();
        Keys("ERR");
        Assert.True(Keyboard.IsSelecting);

        Keys("X");
        Assert.False(Grid.isSelecting);
        Assert.False(Manager.pauseDialog!.Node.ActiveSelf);
        Keys("E");
        Assert.True(Keyboard.IsSelecting);
        // Drops the second selection, so that the next Escape finds none and reaches the pause
        // dialog.
        Keys("X");

        Keys("X");
        Assert.True(Manager.pauseDialog.Node.ActiveSelf);
        // The dialog over the grid keeps the arrows and Enter away from it.
        level.Host.StepSeconds(0.5f, Frame);
        // Had the grid received these keys, the cursor would have moved to (0, 1) and a selection
        // would have begun.
        Keys("LE");
        Assert.Equal((0, 2), CursorCell());
        Assert.False(Grid.isSelecting);
        Assert.Empty(Manager.ActiveBoard!.foundWords);
    }

    [Fact]
    public void Enter_goes_to_a_focused_button_until_an_arrow_takes_the_keys_back()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();

        // The pause control, top left, comes first in reading order.
        Keys("T");
        Assert.True(FocusNavigator.IsRingShown);
        Assert.Equal("Pause", FocusNavigator.Current!.Focused!.Node.Name);
        Keys("E");
        Assert.True(Manager.pauseDialog!.Node.ActiveSelf);
        Assert.False(Grid.isSelecting);
        level.Host.StepSeconds(0.5f, Frame);
        Manager.pauseDialog.Hide();
        level.Host.Step(Frame);
        // Closing the dialog gives the focus back to the button that opened it, so only the arrow
        // below can hand Enter back to the grid.
        Assert.Equal("Pause", FocusNavigator.Current.Focused?.Node.Name);

        // The same press hides the ring and moves the cursor from (0, 0) to (0, 1); it is not used
        // up by leaving the button.
        Keys("R");
        Assert.False(FocusNavigator.IsRingShown);
        Assert.Equal((0, 1), CursorCell());
        Keys("E");
        Assert.True(Keyboard.IsSelecting);
    }

    [Fact]
    public void The_pointer_hides_the_cursor_and_a_drag_in_progress_keeps_enter_from_starting_another()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();
        Keys("R");
        Assert.True(Keyboard.CursorShown);

        level.Press(1, 0);
        Assert.False(Keyboard.CursorShown);
        Keys("E");
        // The selection still belongs to pointer 0, and the drag can go on to find DOG.
        Assert.Equal(0, Grid.selectingPointerId);
        level.MoveTo(ScreenOf(3, 0));
        level.Release(ScreenOf(3, 0));
        Assert.Equal(["DOG"], Manager.ActiveBoard!.foundWords);
    }
}
