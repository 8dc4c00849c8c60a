using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Turns the touch points a window reports each frame into pointer events: a new id goes down, a known
/// id that moved moves, and an id that is gone goes up where it was last seen.
/// </summary>
internal sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> active = [];
    private readonly List<int> gone = [];
    private readonly HashSet<int> seen = [];

    /// <summary>Number of touches held since the last update.</summary>
    public int ActiveCount => active.Count;

    /// <summary>Compares this frame's touches (pointer id, screen position) with the last and writes the events.</summary>
    public void Update(ReadOnlySpan<(int Id, Vector2 Position)> touches, List<InputEvent> events)
    {
        seen.Clear();
        foreach (var (id, position) in touches)
        {
            if (!seen.Add(id))
                continue;
            if (!active.TryGetValue(id, out var last))
                events.Add(InputEvent.Down(id, position));
            else if (last != position)
                events.Add(InputEvent.Move(id, position));
            active[id] = position;
        }

        gone.Clear();
        foreach (var id in active.Keys)
            if (!seen.Contains(id))
                gone.Add(id);
        foreach (var id in gone)
        {
            events.Add(InputEvent.Up(id, active[id]));
            active.Remove(id);
        }
    }

    /// <summary>Releases every held touch (the window lost focus or closes).</summary>
    public void ReleaseAll(List<InputEvent> events) => Update([], events);
}
