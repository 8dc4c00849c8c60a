/*
 * Checks the translation steps between the window library and the engine's input without opening a
 * window: keys, typed code points, touches and pointer ids. The tests share no state, and each
 * calls its mapper directly. The touch test feeds one tracker frame after frame, because what a
 * frame reports depends on the touches seen in the frame before.
 */
using System.Numerics;
using Raylib_cs;
using Wordloom.Engine.Input;
using Wordloom.Engine.Raylib;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class WindowInputMappingTests
{
    [Fact]
    public void Every_game_key_has_one_window_key_and_back()
    {
        var keys = Enum.GetValues<Key>();
        // The length alone would still match if two game keys shared a window key, so distinct
        // native keys are counted too. The round trip below then shows that each game key is in
        // the table.
        Assert.Equal(keys.Length, KeyMap.Pairs.Length);
        Assert.Equal(keys.Length, KeyMap.Pairs.Select(p => p.Native).Distinct().Count());
        foreach (var key in keys)
            Assert.Equal(key, KeyMap.FromNative(KeyMap.ToNative(key)));
        Assert.Null(KeyMap.FromNative(KeyboardKey.A));
    }

    [Theory]
    [InlineData(0x61, "a")]
    [InlineData(0x0628, "\u0628")] // Arabic beh
    [InlineData(0xFEFB, "\uFEFB")] // lam-alef ligature
    [InlineData(0x1F600, "\U0001F600")] // beyond the BMP: a surrogate pair
    [InlineData(0x0A, "")] // Enter arrives as a key
    [InlineData(0x7F, "")]
    [InlineData(0xD800, "")] // a lone surrogate is no character
    [InlineData(0x110000, "")]
    [InlineData(-1, "")]
    public void Typed_code_points_become_utf16_text(int codepoint, string expected)
    {
        // Two chars hold any code point: 0x1F600 fills both, while a rejected value returns 0 and
        // leaves an empty slice.
        Span<char> chars = stackalloc char[2];
        var n = TypedCharacters.ToChars(codepoint, chars);
        Assert.Equal(expected, new string(chars[..n]));
    }

    [Fact]
    public void Touches_go_down_move_and_lift_where_last_seen()
    {
        var tracker = new TouchTracker();
        var events = new List<InputEvent>();
        Vector2 a = new(10, 20), a2 = new(15, 25), b = new(100, 200);

        tracker.Update([(1, a)], events);
        tracker.Update([(1, a)], events); // held still: nothing
        tracker.Update([(1, a2), (2, b), (2, b)], events); // a repeated id counts once
        // Id 1 is missing from this frame, so it lifts at a2, its last known place.
        tracker.Update([(2, b)], events);
        tracker.ReleaseAll(events);

        Assert.Equal(
        [
            InputEvent.Down(1, a),
            InputEvent.Move(1, a2),
            InputEvent.Down(2, b),
            InputEvent.Up(1, a2),
            InputEvent.Up(2, b),
        ], events);
        Assert.Equal(0, tracker.ActiveCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    [InlineData(-5)]
    public void Touch_pointers_never_take_the_mouse_id(int touchId) =>
        Assert.NotEqual(RaylibHost.MousePointerId, RaylibHost.TouchPointerId(touchId));
}
