/*
 * Feeds hand-written frame reports to the button and key trackers and compares the events that
 * come out. A tracker keeps state from one frame to the next, so each test uses a single tracker
 * and the order of its Update calls is the gesture being tested. Mouse results are written as one
 * token per frame, key results as one string of signed key names. The event list is only appended
 * to, so a test clears or replaces it between the stages it wants to tell apart.
 */
using System.Numerics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Raylib;

namespace Wordloom.Engine.Tests.Hosts;

/// <summary>What the window host makes of a frame's button and key reports, without a window.</summary>
public sealed class WindowTapTests
{
    private static readonly Vector2 At = new(10, 20);

    // One frame's report of the left button: went down, went up, is down, and the server's count of presses and releases.
    public static TheoryData<string, ButtonReport[], string> Mouse => new()
    {
        { "a slow click", [new(true, false, true), new(false, false, true), new(false, true, false)], "D . U" },
        { "a slow click whose server counts come a frame late", [new(true, false, true), new(false, false, true, 1, 0), new(false, true, false), new(false, false, false, 0, 1)], "D . U ." },
        { "a tap inside one frame, seen only by the server", [new(false, false, false, 1, 1)], "DU" },
        { "a double click inside one frame", [new(false, false, false, 2, 2)], "DUDU" },
        { "a tap reported as a release only", [new(false, true, false, 1, 1)], "DU" },
        { "a tap reported as a press only", [new(true, false, false)], "DU" },
        { "a double click of two taps", [new(false, false, false, 1, 1), new(false, false, false), new(false, false, false, 1, 1)], "DU . DU" },
        { "let go and pressed again between frames", [new(true, false, true), new(false, false, true, 1, 1), new(false, true, false)], "D UD U" },
        { "a tap whose release the server counts a frame later", [new(false, false, false, 1, 0), new(false, false, false, 0, 1)], ". DU" },
        { "a slow click whose press the server counted a frame early", [new(false, false, false, 1, 0), new(true, false, true), new(false, true, false, 0, 1)], ". D U" },
        { "a lone late press is forgotten after a frame", [new(false, false, false, 1, 0), new(false, false, false), new(false, false, false, 0, 1)], ". . ." },
    };

    /// <summary>
    /// A press known only from the server's count waits one frame for its other half. With counts
    /// (1, 0) then (0, 1) the first frame gives "." and the second "DU"; with an empty frame
    /// between them the press is dropped and the late release gives nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mouse))]
    public void Every_click_becomes_a_press_and_a_release(string gesture, ButtonReport[] frames, string expected)
    {
        var tracker = new ButtonTapTracker(0);
        var seen = new List<string>();
        foreach (var report in frames)
        {
            // A fresh list for each frame keeps the tokens apart: "D UD U" is a press, then a
            // release and new press within one frame, then a release.
            var events = new List<InputEvent>();
            tracker.Update(report, At, events);
            // Any kind other than PointerDown is written as U, so an unexpected event also shows
            // up in the comparison.
            seen.Add(events.Count == 0 ? "." : string.Concat(events.Select(e => e.Kind == InputEventKind.PointerDown ? "D" : "U")));
        }
        Assert.True(expected == string.Join(" ", seen), gesture + ": " + string.Join(" ", seen));
        // Whatever the gesture, the tracker may not end up holding a button that the last frame
        // reports as up.
        Assert.False(tracker.Held && !frames[^1].Down);
    }

    [Fact]
    public void A_button_let_go_for_a_lost_focus_does_not_click_when_it_comes_up()
    {
        var tracker = new ButtonTapTracker(0);
        var events = new List<InputEvent>();
        tracker.Update(new(true, false, true), At, events);
        tracker.Forget();
        // Drops the first press, so the final check covers only what follows Forget.
        events.Clear();
        // The button still reads as down but has no new press edge, so it must not start a second
        // press.
        tracker.Update(new(false, false, true), At, events);
        // The release comes both as an edge and as a server count; with the press forgotten,
        // neither may produce an event.
        tracker.Update(new(false, true, false, 0, 1), At, events);
        Assert.Empty(events);
    }

    /// <summary>
    /// Key states set by hand. The sets keep their content across Update calls, so a test must
    /// clear a one-frame state such as Pressed itself before the next frame.
    /// </summary>
    private sealed class FakeKeys : IKeyStates
    {
        public HashSet<Key> Down { get; } = [];

        public HashSet<Key> Pressed { get; } = [];

        public HashSet<Key> Repeated { get; } = [];

        public bool IsDown(Key key) => Down.Contains(key);

        public bool IsPressed(Key key) => Pressed.Contains(key);

        public bool IsRepeated(Key key) => Repeated.Contains(key);
    }

    /// <summary>
    /// Repeats are expected as further KeyDown events, so a held key reads "+Backspace +Backspace"
    /// before its "-Backspace".
    /// </summary>
    private static string Describe(List<InputEvent> events) =>
        string.Join(" ", events.Select(e => (e.Kind == InputEventKind.KeyDown ? "+" : "-") + e.Key));

    [Fact]
    public void Key_taps_from_the_queue_press_and_release_and_held_keys_repeat_and_lift()
    {
        var tracker = new KeyTapTracker();
        var keys = Enum.GetValues<Key>();
        var states = new FakeKeys();
        var events = new List<InputEvent>();

        // Escape tapped within the frame (only the queue knows), and Escape again: two taps.
        tracker.Update([Key.Escape, Key.Escape], keys, states, events);
        Assert.Equal("+Escape -Escape +Escape -Escape", Describe(events));

        // Backspace held: pressed, then repeating, then let go.
        events.Clear();
        states.Down.Add(Key.Backspace);
        tracker.Update([Key.Backspace], keys, states, events);
        // Down stays set and the queue is empty in the next Update, so the second "+Backspace" can
        // come only from the repeat.
        states.Repeated.Add(Key.Backspace);
        tracker.Update([], keys, states, events);
        states.Down.Clear();
        states.Repeated.Clear();
        // Nothing mentions Backspace in this frame; the tracker lifts it because it remembers the
        // key as held.
        tracker.Update([], keys, states, events);
        Assert.Equal("+Backspace +Backspace -Backspace", Describe(events));

        // A press the queue had no room for still counts, once.
        events.Clear();
        states.Down.Add(Key.Enter);
        states.Pressed.Add(Key.Enter);
        tracker.Update([], keys, states, events);
        // Down alone remains for the second frame, which must not count as another press.
        states.Pressed.Clear();
        tracker.Update([], keys, states, events);
        Assert.Equal("+Enter", Describe(events));
        Assert.True(tracker.IsHeld(Key.Enter));
    }
}
