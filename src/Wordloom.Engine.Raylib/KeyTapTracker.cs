using Wordloom.Engine.Input;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Turns a window's key reports into key events so that no tap is lost: the window queues every press
/// in order, and a key pressed and released within one frame appears only in that queue (it is neither
/// down nor "pressed" when the frame looks). Each queued press becomes a press; a key the game holds
/// that is no longer down becomes a release; held keys that repeat press again.
/// </summary>
internal sealed class KeyTapTracker
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> queuedNow = [];
    private readonly List<Key> releasing = [];

    /// <summary>Whether the game was told <paramref name="key"/> is down.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>
    /// Writes this frame's events: <paramref name="queued"/> are the presses the window queued, in order;
    /// <paramref name="states"/> answers for the keys in <paramref name="keys"/> (the ones the game knows).
    /// </summary>
    public void Update(ReadOnlySpan<Key> queued, IReadOnlyList<Key> keys, IKeyStates states, List<InputEvent> events)
    {
        queuedNow.Clear();
        foreach (var key in queued)
        {
            // Let go and pressed again within the frame: the release comes first.
            if (!held.Add(key))
                events.Add(InputEvent.KeyRelease(key));
            events.Add(InputEvent.KeyPress(key));
            queuedNow.Add(key);
        }
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (queuedNow.Contains(key))
                continue;
            // A press the queue had no room for.
            if (states.IsPressed(key) && held.Add(key))
                events.Add(InputEvent.KeyPress(key));
            else if (KeyMap.Repeats(key) && held.Contains(key) && states.IsRepeated(key))
                events.Add(InputEvent.KeyPress(key));
        }
        releasing.Clear();
        foreach (var key in held)
        {
            if (!states.IsDown(key))
                releasing.Add(key);
        }
        foreach (var key in releasing)
        {
            held.Remove(key);
            events.Add(InputEvent.KeyRelease(key));
        }
    }

    /// <summary>Forgets every held key (the window lost focus); their releases are not reported again.</summary>
    public void Forget() => held.Clear();
}
