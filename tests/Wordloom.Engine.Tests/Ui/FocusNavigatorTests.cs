/*
 * Checks keyboard focus from end to end: key and pointer events go into a HeadlessHost, one frame
 * runs, and the tests look at the navigator's focused button, its ring and the buttons pressed.
 * The constructor builds a canvas and a FocusNavigator for each test, and Add places buttons that
 * write their name to the pressed list on a click. Focus and ring are separate states: mouse use
 * hides the ring, and Enter and Space work only while it is shown. Positions count from the canvas
 * centre with y upwards, whereas drawn output has y downwards.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Tests.TestSupport;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Ui;

public sealed class FocusNavigatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> pressed = [];
    private readonly Node canvas;
    private readonly FocusNavigator navigator;

    public FocusNavigatorTests()
    {
        canvas = UiScene.Canvas();
        // The canvas has to be built first, since this line needs an active scene.
        navigator = SceneManager.ActiveScene!.CreateRoot("Focus").AddComponent<FocusNavigator>();
    }

    public void Dispose() => host.Dispose();

    private Button Add(Node parent, string name, Vector2 at, Vector2? size = null)
    {
        var image = UiScene.ImageBox(parent, name, size ?? new Vector2(160, 100), at);
        var button = image.Node.AddComponent<Button>();
        button.onClick.AddListener(() => pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Runs one frame per key, so that each press is handled before the next, and returns the name
    /// of the focused button. The method hides the Key type in expressions, which is why key values
    /// are written as Engine.Input.Key here.
    /// </summary>
    private string Key(Key key)
    {
        host.PressKey(key);
        host.Step();
        return navigator.Focused?.Node.Name ?? "(none)";
    }

    private void ShiftTab()
    {
        // Shift goes down before Tab and is released in a frame of its own, so it is held while
        // Tab is handled and does not affect the keys that follow.
        Input.Input.Push(InputEvent.KeyPress(Engine.Input.Key.LeftShift));
        host.PressKey(Engine.Input.Key.Tab);
        host.Step();
        Input.Input.Push(InputEvent.KeyRelease(Engine.Input.Key.LeftShift));
        host.Step();
    }

    // A full-screen cover with one button, like a dialog over the screen.
    private Node AddCover(string buttonName)
    {
        var cover = UiScene.ImageBox(canvas, "Cover", new Vector2(720, 1280)).Node;
        Add(cover, buttonName, new Vector2(0, -200));
        return cover;
    }

    [Fact]
    public void Tab_walks_the_clickable_buttons_in_reading_order_and_wraps_and_shift_tab_walks_back()
    {
        // The buttons are added out of reading order, so a walk in creation order would fail. The
        // last three are out of reach: one is hidden, one is not interactable and one lies under
        // an image.
        Add(canvas, "bottom", new Vector2(0, -300));
        Add(canvas, "topRight", new Vector2(200, 300));
        Add(canvas, "topLeft", new Vector2(-200, 310));
        Add(canvas, "hidden", new Vector2(0, 0)).Node.SetActive(false);
        Add(canvas, "off", new Vector2(0, 100)).Interactable = false;
        var covered = Add(canvas, "covered", new Vector2(0, -100));
        // Added after the covered button and larger than it (200 x 120 over 160 x 100), so it lies
        // on top and hides all of it.
        UiScene.ImageBox(canvas, "blocker", new Vector2(200, 120), new Vector2(0, -100));
        host.Step();

        Assert.Null(navigator.Focused);
        Assert.Equal(["topLeft", "topRight", "bottom", "topLeft"], new[] { Key(Engine.Input.Key.Tab), Key(Engine.Input.Key.Tab), Key(Engine.Input.Key.Tab), Key(Engine.Input.Key.Tab) });
        // The fourth Tab wrapped round to topLeft, so one step back must wrap the other way, to
        // bottom.
        ShiftTab();
        Assert.Equal("bottom", navigator.Focused?.Node.Name);
        Assert.False(FocusNavigator.IsFocusable(covered));
        Assert.Empty(pressed);
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Space)]
    public void Enter_and_space_press_the_focused_button_only_while_the_ring_is_shown(Key key)
    {
        var button = Add(canvas, "a", Vector2.Zero);
        host.Step();

        Key(key);
        Assert.Empty(pressed);

        Key(Engine.Input.Key.Tab);
        Key(key);
        Assert.Equal(["a"], pressed);

        // The button keeps the ring but can no longer be pressed, so the count stays at one.
        button.Interactable = false;
        Key(key);
        Assert.Single(pressed);
    }

    [Fact]
    public void A_key_a_play_component_consumed_is_left_alone()
    {
        Add(canvas, "a", Vector2.Zero);
        // The probe takes Enter during its own update. The navigator must look at keys after that,
        // although it was created first, or Enter would press the button as well. Space is not
        // consumed and still works.
        canvas.AddComponent<Probe>(p => p.OnUpdate = () =>
        {
            if (Input.Input.GetKeyDown(Engine.Input.Key.Enter))
                Input.Input.ConsumeKey(Engine.Input.Key.Enter);
        });
        host.Step();
        Key(Engine.Input.Key.Tab);

        Key(Engine.Input.Key.Enter);
        Assert.Empty(pressed);
        Key(Engine.Input.Key.Space);
        Assert.Equal(["a"], pressed);
    }

    [Fact]
    public void A_cover_takes_the_focus_to_its_buttons_and_gives_it_back_when_it_goes()
    {
        Add(canvas, "first", new Vector2(0, 300));
        Add(canvas, "second", new Vector2(0, 0));
        host.Step();
        Key(Engine.Input.Key.Tab);
        Key(Engine.Input.Key.Tab);
        Assert.Equal("second", navigator.Focused?.Node.Name);

        var cover = AddCover("ok");
        host.Step();
        // With the ring shown, focus moves to the cover's button without a key press, since the
        // old one can no longer be clicked.
        Assert.Equal("ok", navigator.Focused?.Node.Name);
        // The cover leaves only one button to reach, so Tab wraps round to the same one.
        Assert.Equal("ok", Key(Engine.Input.Key.Tab));
        Key(Engine.Input.Key.Enter);
        Assert.Equal(["ok"], pressed);

        cover.SetActive(false);
        host.Step();
        // Focus returns to the button that had it before the cover, not to the first in reading
        // order.
        Assert.Equal("second", navigator.Focused?.Node.Name);
    }

    [Fact]
    public void A_cover_opened_while_the_mouse_was_used_gets_the_focus_on_the_next_key()
    {
        Add(canvas, "below", new Vector2(0, 300));
        host.Step();
        Key(Engine.Input.Key.Tab);
        host.PointerMove(new Vector2(10, 10));
        host.Step();
        Assert.False(navigator.RingVisible);

        AddCover("ok");
        host.Step();
        // While the ring is hidden, focus leaves the covered button but does not jump to the new
        // one; the next key does that and shows the ring.
        Assert.Null(navigator.Focused);
        Assert.Equal("ok", Key(Engine.Input.Key.Tab));
        Assert.True(FocusNavigator.IsRingShown);
    }

    [Fact]
    public void Mouse_use_hides_the_ring_a_click_moves_the_focus_and_the_next_key_only_shows_the_ring()
    {
        Add(canvas, "a", new Vector2(0, 300));
        var b = Add(canvas, "b", new Vector2(0, 0));
        Add(canvas, "c", new Vector2(0, -300));
        host.Step();
        Key(Engine.Input.Key.Tab);
        Assert.True(FocusNavigator.IsRingShown);

        host.Click(b.Node);
        Assert.False(FocusNavigator.IsRingShown);
        Assert.Equal("b", navigator.Focused?.Node.Name);
        Key(Engine.Input.Key.Enter);
        Assert.Equal(["b"], pressed); // the click's press only: Enter waits for the ring

        // This Tab only brings the ring back on the clicked button. It also shows that Enter did
        // not reveal the ring, or Tab would have moved on to c.
        Assert.Equal("b", Key(Engine.Input.Key.Tab));
        Assert.True(FocusNavigator.IsRingShown);
        Assert.Equal("c", Key(Engine.Input.Key.Tab));
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_in_that_direction()
    {
        // Two columns of three, and a wide button off to the upper right.
        foreach (var (row, y) in new[] { (0, 300f), (1, 100f), (2, -100f) })
        {
            Add(canvas, $"L{row}", new Vector2(-170, y));
            Add(canvas, $"R{row}", new Vector2(170, y));
        }
        Add(canvas, "corner", new Vector2(300, 560), new Vector2(100, 80));
        host.Step();

        // With nothing focused, the first arrow only picks the first button in reading order, here
        // the corner at y 560, whatever its direction.
        Assert.Equal("corner", Key(Engine.Input.Key.Down));
        var walk = new[]
        {
            Engine.Input.Key.Down, Engine.Input.Key.Left, Engine.Input.Key.Down, Engine.Input.Key.Right, Engine.Input.Key.Down,
            Engine.Input.Key.Left, Engine.Input.Key.Left, Engine.Input.Key.Up, Engine.Input.Key.Up, Engine.Input.Key.Right, Engine.Input.Key.Up,
        };
        var seen = walk.Select(Key).ToArray();
        // Down from the corner at x 300 goes to R0 at x 170, which is nearer than L0 at x -170.
        // The second Left on L2 finds no button further left, so focus stays there.
        Assert.Equal(["R0", "L0", "L1", "R1", "R2", "L2", "L2", "L1", "L0", "R0", "corner"], seen);
    }

    [Fact]
    public void A_button_of_a_scrolled_list_outside_its_viewport_can_take_the_focus_and_is_scrolled_to()
    {
        var viewport = UiScene.ImageBox(canvas, "Viewport", new Vector2(400, 300));
        viewport.Node.AddComponent<ClipRect>();
        var list = viewport.Node.AddComponent<ListScroller>();
        Add(viewport.Node, "seen", Vector2.Zero);
        // The viewport reaches down to y -150 and this button spans -450 to -550, so it is clipped
        // away completely.
        var below = Add(viewport.Node, "below", new Vector2(0, -500));
        host.Step();

        Assert.True(FocusNavigator.IsFocusable(below));
        Key(Engine.Input.Key.Tab);
        Assert.Equal("below", Key(Engine.Input.Key.Tab));
        // The list is asked to scroll for every button that takes the focus, even for the one
        // already in view.
        Assert.Equal(["seen", "below"], list.Scrolled);

        AddCover("ok");
        host.Step();
        // Being clipped by a scrolled list is allowed, but lying behind a cover is not, even for a
        // button outside the viewport.
        Assert.False(FocusNavigator.IsFocusable(below));
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_button_only_while_shown()
    {
        // On the 720 x 1280 canvas the centre is (360, 640), so this button's centre is drawn at
        // (460, 440), with y turned round.
        Add(canvas, "a", new Vector2(100, 200), new Vector2(200, 100));
        host.Step();
        var before = new RecordingRenderer();
        HeadlessHost.Draw(before);
        Assert.Empty(before.Lines);

        Key(Engine.Input.Key.Tab);
        var after = new RecordingRenderer();
        HeadlessHost.Draw(after);
        Assert.Equal(2, after.Lines.Count);
        var bounds = RecordingRenderer.Bounds(after.Lines[^1].Points);
        // The button spans x 360..560 and render y 390..490 (y down); the ring sits 6 units outside.
        Assert.Equal(354, bounds.X, 1);
        Assert.Equal(384, bounds.Y, 1);
        // The gap of 6 counts on both sides: 200 + 12 = 212 and 100 + 12 = 112.
        Assert.Equal(212, bounds.Width, 1);
        Assert.Equal(112, bounds.Height, 1);
        // The last line drawn is the one checked, so the line in RingColor must come after the
        // other.
        Assert.Equal(navigator.RingColor, after.Lines[^1].Color);
    }

    [Fact]
    public void The_hand_cursor_and_highlight_follow_what_lies_under_a_resting_mouse()
    {
        var button = Add(canvas, "a", Vector2.Zero);
        host.Step();
        host.PointerMove(HeadlessHost.ScreenPointOf(button.Node));
        host.Step();
        Assert.True(EventSystem.IsOverClickable);
        Assert.Equal(button.HighlightedTint, button.TargetGraphic!.Tint);

        button.Interactable = false;
        // No frame runs in between, so IsOverClickable has to look at the button's present state
        // when it is read.
        Assert.False(EventSystem.IsOverClickable);
        button.Interactable = true;

        // A cover opening under the still mouse takes the hover from the button.
        var cover = AddCover("ok");
        host.Step();
        Assert.False(EventSystem.IsOverClickable);
        Assert.Equal(Engine.Graphics.Color.White, button.TargetGraphic.Tint);
        cover.SetActive(false);
        host.Step();
        // The pointer has not moved since the start; hiding the cover alone must bring the hover
        // back after a frame.
        Assert.True(EventSystem.IsOverClickable);
    }

    /// <summary>
    /// Records the requests without moving anything, so the buttons keep their positions throughout
    /// the test.
    /// </summary>
    private sealed class ListScroller : Component, IScrollIntoView
    {
        public List<string> Scrolled { get; } = [];

        public void ScrollIntoView(Node target) => Scrolled.Add(target.Name);
    }
}
