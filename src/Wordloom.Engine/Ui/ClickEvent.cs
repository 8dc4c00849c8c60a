using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>A list of listeners called in the order they were added.</summary>
public sealed class ClickEvent : ICopiedWithTemplate
{
    private readonly List<Action> listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="listener"/> to the end of the list; one added twice is called twice.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    // A copied button gets a list of its own, so listeners added to one copy never reach another.
    object ICopiedWithTemplate.CopyFor(Func<object?, object?> remap)
    {
        var copy = new ClickEvent();
        foreach (var listener in listeners)
            copy.listeners.Add((Action)remap(listener)!);
        return copy;
    }

    /// <summary>Calls every listener; listeners added meanwhile are called from the next time.</summary>
    public void Invoke()
    {
        // Listeners are only ever added, at the end: those present now are the first ones, and a press
        // copies nothing to leave out the ones its listeners add.
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
            listeners[i]();
    }
}
