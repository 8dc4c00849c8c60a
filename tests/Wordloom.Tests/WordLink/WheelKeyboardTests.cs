/*
 * Drives the letter wheel through the headless host's keyboard and checks the result on the live
 * scene objects. Each test writes a level, opens it, sends text or keys with one frame after each,
 * then reads the selection, the preview, the answer slots or a sound count. Typing builds the same
 * selection a drag would; Enter submits it, Backspace shortens it and Escape drops it. Listen has
 * to come before the input whose sound is counted.
 */
using Wordloom.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class WheelKeyboardTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public void Dispose() => level.Dispose();

    private static LineDrawer Drawer => LineDrawer.instance!;

    /// <summary>
    /// Spells the selection through the wheel's current order, so it reads correctly after a
    /// shuffle too.
    /// </summary>
    private static string Selected => string.Concat(Drawer.currentIndexes.Select(s => Wheel.panWord[s]));

    private static Engine.Graphics.Color PreviewColor => Preview.backgroundRT!.Node.GetComponent<Image>()!.Color;

    /// <summary>
    /// Slots are T0 E1 A2 M3 N4. TEAM and TEN are the answers with places on the board; TEA and NET
    /// are passed separately as valid words.
    /// </summary>
    private void OpenTeamn()
    {
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
    }

    /// <summary>
    /// The whole text is handed over before the single frame, so several letters can arrive in one
    /// step.
    /// </summary>
    private void Type(string text)
    {
        level.Host.Type(text);
        level.Host.Step(Frame);
    }

    private void Press(Key key)
    {
        level.Host.PressKey(key);
        level.Host.Step(Frame);
    }

    [Fact]
    public void Typed_letters_select_the_same_slots_preview_and_line_as_a_drag_over_them()
    {
        OpenTeamn();
        level.Hold([.. SlotsOf("TEA")]);
        // Taken while the pointer is still down, since the selection must be compared before the
        // release ends it. The line's points are copied to a list for the same reason.
        var dragged = (string.Join(',', Drawer.currentIndexes), Preview.GetText(), Preview.backgroundRT!.Size.X);
        var draggedLine = Drawer.positions.ToList();
        level.Host.PointerUp(SlotPoint(0));
        level.Step(1f);

        // One letter and then two in a single frame, in mixed case, must build the same selection.
        Type("t");
        Type("Ea");

        Assert.Equal(dragged, (string.Join(',', Drawer.currentIndexes), Preview.GetText(), Preview.backgroundRT.Size.X));
        // Pins the length so that two empty lines cannot pass as equal.
        Assert.Equal(40, draggedLine.Count);
        Assert.Equal(draggedLine, Drawer.positions);
        Assert.Equal(draggedLine.Count, Drawer.lineRenderer!.PositionCount);
        Assert.True(Preview.content!.ActiveSelf);
        Assert.True(Drawer.IsKeyboardSwipe);
    }

    [Theory]
    [InlineData("ten", "TEN")]
    [InlineData("TEAM", "TEAM")]
    public void Enter_submits_the_typed_word_as_lifting_the_finger_does(string typed, string answer)
    {
        OpenTeamn();
        level.Listen(2);
        Type(typed);
        Press(Key.Enter);

        Assert.True(Slot(answer).IsShown());
        Assert.Equal(1, Heard);
        Assert.Equal(Preview.answerColor, PreviewColor);
        Assert.Empty(Drawer.currentIndexes);
        Assert.Equal(0, Drawer.lineRenderer!.PositionCount);
        Assert.False(Drawer.isDragging);
    }

    [Fact]
    public void A_word_the_level_does_not_take_is_a_miss_and_letters_not_on_the_wheel_or_all_used_are_skipped()
    {
        OpenTeamn();
        level.Listen(9);
        // M takes slot 3, T slot 0 and E slot 1; x, 1 and ! match no slot, and the second t finds
        // the only T already used.
        Type("mxt1e!t");
        Assert.Equal("MTE", Selected);

        Press(Key.Enter);
        Assert.Equal(1, Heard);
        Assert.Equal(Preview.wrongColor, PreviewColor);
        Assert.All(Board.lines, l => Assert.False(l.IsShown()));
    }

    [Fact]
    public void Backspace_takes_the_last_letter_back_and_the_first_one_ends_the_word_unjudged()
    {
        OpenTeamn();
        level.Listen(9);
        Type("team");
        Press(Key.Backspace);
        Assert.Equal("TEA", Selected);
        Assert.Equal("TEA", Preview.GetText());

        Press(Key.Backspace);
        Press(Key.Backspace);
        Assert.Equal("T", Selected);
        // This removes the last remaining letter, which ends the swipe and hides the preview
        // instead of leaving an empty word open.
        Press(Key.Backspace);
        Assert.Empty(Drawer.currentIndexes);
        Assert.False(Drawer.isDragging);
        Assert.False(Preview.content!.ActiveSelf);
        // With no word open, Enter must not count as a miss, so the effect heard for a wrong word
        // stays silent.
        Press(Key.Enter);
        Assert.Equal(0, Heard);

        Type("n");
        Assert.Equal("N", Selected);
    }

    [Fact]
    public void Space_presses_the_shuffle_button_but_not_while_a_word_is_typed()
    {
        OpenTeamn();
        var shuffles = 0;
        SceneManagerFind("Canvas/Shuffle").GetComponent<Button>()!.onClick.AddListener(() => shuffles++);
        Press(Key.Space);
        Assert.Equal(1, shuffles);
        Assert.NotEqual("TEAMN", Wheel.panWord);
        // The new order must also be stored for level 1, not only shown.
        Assert.Equal(Wheel.indexes, Prefs.GetPanWordIndexes(1));

        level.Step(0.3f);
        Type("t");
        Press(Key.Space);
        // The count is still 1, so this Space neither pressed the button nor disturbed the typed
        // T.
        Assert.Equal(1, shuffles);
        Assert.Equal("T", Selected);
    }

    [Fact]
    public void Escape_drops_a_typed_word_the_next_opens_the_pause_dialog_and_typing_under_it_does_nothing()
    {
        OpenTeamn();
        Type("te");
        Press(Key.Escape);
        Assert.Empty(Drawer.currentIndexes);
        Assert.False(Controller.pauseDialog!.Node.ActiveSelf);

        Press(Key.Escape);
        Assert.True(Controller.pauseDialog.Node.ActiveSelf);
        level.Step(0.5f);
        // TEN is an answer, so its slot staying hidden shows that neither the letters nor Enter
        // got through the dialog.
        Type("ten");
        Press(Key.Enter);
        Assert.Empty(Drawer.currentIndexes);
        Assert.False(Slot("TEN").IsShown());
    }

    [Fact]
    public void With_the_focus_ring_up_enter_presses_the_button_and_typing_takes_the_keys_back()
    {
        OpenTeamn();
        Press(Key.Tab);
        Assert.True(FocusNavigator.IsRingShown);
        var focused = FocusNavigator.Current!.Focused!;
        var pressed = 0;
        focused.onClick.AddListener(() => pressed++);

        Type("ten");
        Assert.False(FocusNavigator.IsRingShown);
        // Typing has hidden the ring, so Enter goes to the word and the button that had the focus
        // is not clicked.
        Press(Key.Enter);
        Assert.True(Slot("TEN").IsShown());
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void Repeated_letters_fill_their_slots_in_order()
    {
        level.WriteLevel(1, "LOOT", "LOOT|TOO");
        level.Open();
        Type("tooo");
        Assert.Equal("TOO", Selected);
        // In LOOT the T is slot 3 and the Os are slots 1 and 2, so the third o has no slot left
        // and is skipped.
        Assert.Equal([3, 1, 2], Drawer.currentIndexes);
        Press(Key.Enter);
        Assert.True(Slot("TOO").IsShown());
    }

    private static Engine.Core.Node SceneManagerFind(string path) => Engine.Core.SceneManager.ActiveScene!.Find(path)!;
}
