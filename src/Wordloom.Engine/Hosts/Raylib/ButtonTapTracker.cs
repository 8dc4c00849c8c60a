using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// Turns what a window reports once a frame about a mouse button (went down, went up, is down) into
/// pointer events, so that no click is lost: a press and a release that arrive within one frame leave
/// the button up with no press reported (only a release, or nothing at all), and still become a press
/// followed by a release. A double click is two such clicks.
/// </summary>
internal sealed class ButtonTapTracker(int pointerId)
{
    private bool wasDown;

    /// <summary>Whether the game was told the button is down.</summary>
    public bool Held { get; private set; }

    /// <summary>Writes this frame's events for the button at <paramref name="position"/>.</summary>
    public void Update(bool pressed, bool released, bool down, Vector2 position, List<InputEvent> events)
    {
        var before = wasDown;
        wasDown = down;
        if (Held)
        {
            if (!down)
            {
                Held = false;
                events.Add(InputEvent.Up(pointerId, position));
            }
            else if (pressed)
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
        // A release of a button that was up at the last frame: it went down and up since.
        if (released && !before && !down)
        {
            events.Add(InputEvent.Down(pointerId, position));
            events.Add(InputEvent.Up(pointerId, position));
        }
    }

    /// <summary>
    /// The window let go of the button for the game (focus left it); a button still down is not
    /// pressed again, and its later release is not a click.
    /// </summary>
    public void Forget() => Held = false;
}
