using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Turns what a window reports once a frame about a mouse button into pointer events, so that no click is
/// lost: a press and a release that arrive within one frame leave the button up with no press reported
/// (only a release, or nothing at all), and still become a press followed by a release, as many times as
/// the display server counted them. A double click is two clicks.
/// </summary>
internal sealed class ButtonTapTracker(int pointerId)
{
    private bool wasDown;

    // Presses the server counted in the last frame that no release has matched yet: a press can reach
    // the server's count a frame before its release does (the count is read after the window's frame
    // wait, the window library's state before it).
    private int carriedPresses;

    /// <summary>Whether the game was told the button is down.</summary>
    public bool Held { get; private set; }

    /// <summary>Writes this frame's events for the button at <paramref name="position"/>.</summary>
    public void Update(ButtonReport report, Vector2 position, List<InputEvent> events)
    {
        var (pressed, released, down) = (report.Pressed, report.Released, report.Down);
        var before = wasDown;
        wasDown = down;
        var presses = carriedPresses + report.RawPresses;
        carriedPresses = 0;
        if (Held)
        {
            if (!down)
            {
                Held = false;
                events.Add(InputEvent.Up(pointerId, position));
            }
            else if (pressed || (report.RawReleases > 0 && report.RawPresses > 0))
            {
                // Let go and pressed again between two frames.
                events.Add(InputEvent.Up(pointerId, position));
                events.Add(InputEvent.Down(pointerId, position));
            }
            return;
        }
        if (pressed)
        {
            events.Add(InputEvent.Down(pointerId, position));
            Held = down;
            if (!down)
                events.Add(InputEvent.Up(pointerId, position));
            return;
        }
        if (down || before)
            return;
        // A release of a button that was up at the last frame: it went down and up since. With nothing
        // reported at all, the server's count tells how many clicks came and went.
        var clicks = released ? 1 : Math.Min(presses, report.RawReleases);
        for (var i = 0; i < clicks; i++)
        {
            events.Add(InputEvent.Down(pointerId, position));
            events.Add(InputEvent.Up(pointerId, position));
        }
        if (!released)
            carriedPresses = Math.Min(presses - clicks, report.RawPresses);
    }

    /// <summary>
    /// The window let go of the button for the game (focus left it); a button still down is not
    /// pressed again, and its later release is not a click.
    /// </summary>
    public void Forget() => Held = false;
}
