using Wordloom.Engine.Core;

namespace Wordloom.Engine.Input;

/// <summary>
/// The one owner of the back key: the open screens and overlays form a stack and each frame's press goes
/// to the topmost of them only, so nothing under a dialog reacts to it. A screen opens itself when it is
/// shown and closes itself when it goes; a component that is destroyed or hidden without closing itself
/// is passed over.
/// </summary>
public static class BackKey
{
    private static readonly List<Entry> stack = [];

    /// <summary>The handler that would take a press now, or null.</summary>
    public static IBackHandler? Top
    {
        get
        {
            for (var i = stack.Count - 1; i >= 0; i--)
            {
                if (IsLive(stack[i].Handler))
                    return stack[i].Handler;
            }
            return null;
        }
    }

    /// <summary>Puts <paramref name="handler"/> on top of its layer (moving it there when it is already open).</summary>
    public static void Open(IBackHandler handler, BackLayer layer = BackLayer.Overlay)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Close(handler);
        var entry = new Entry(handler, layer);
        var at = stack.Count;
        while (at > 0 && stack[at - 1].Layer > layer)
            at--;
        stack.Insert(at, entry);
    }

    /// <summary>Takes <paramref name="handler"/> off the stack; nothing when it is not on it.</summary>
    public static void Close(IBackHandler handler)
    {
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(stack[i].Handler, handler))
                stack.RemoveAt(i);
        }
    }

    /// <summary>Whether <paramref name="handler"/> is on the stack.</summary>
    public static bool IsOpen(IBackHandler handler)
    {
        foreach (var entry in stack)
        {
            if (ReferenceEquals(entry.Handler, handler))
                return true;
        }
        return false;
    }

    /// <summary>Hands this frame's back key press, if there was one, to the topmost handler; nobody else sees it.</summary>
    internal static void Dispatch()
    {
        if (!Input.BackPressed)
            return;
        Input.ConsumeKey(Key.Escape);
        stack.RemoveAll(static e => e.Handler is Component { IsDestroyed: true });
        Top?.OnBack();
    }

    internal static void Reset()
    {
        stack.Clear();
    }

    // A component hidden without closing itself (its object or a parent switched off) is not on screen.
    private static bool IsLive(IBackHandler handler) =>
        handler is not Component component || component.IsActiveAndEnabled;

    private readonly record struct Entry(IBackHandler Handler, BackLayer Layer);
}
