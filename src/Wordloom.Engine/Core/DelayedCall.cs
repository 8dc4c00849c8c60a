using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>
/// The body of a one-shot delayed call: wait the seconds (a frame when none), then call once. Kept with
/// its routine and used again for the next call, so a wait started in play makes no garbage.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private readonly WaitForSeconds wait = new(0f);
    private Action<object?>? call;
    private object? state;
    private float seconds;
    private int step;

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <summary>Sets the call up to run <paramref name="callback"/> with <paramref name="argument"/> after <paramref name="delay"/> seconds.</summary>
    public void Set(float delay, Action<object?> callback, object? argument)
    {
        seconds = delay;
        call = callback;
        state = argument;
        step = 0;
        Current = null;
    }

    /// <inheritdoc />
    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                wait.Seconds = seconds;
                Current = seconds > 0 ? wait : null;
                return true;
            case 1:
                var (callback, argument) = (call, state);
                Clear();
                callback?.Invoke(argument);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Drops the callback and its argument, so an idle call keeps nothing alive.</summary>
    public void Clear()
    {
        call = null;
        state = null;
        Current = null;
    }

    /// <inheritdoc />
    public void Reset() => step = 0;
}
