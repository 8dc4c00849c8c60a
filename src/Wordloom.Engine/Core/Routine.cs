using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>A frame-driven routine owned by a component; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    // A spare's routine (a delayed call, or a body its caller keeps): nobody holds it, so it goes back
    // to the runner's spares when it ends.
    internal Routine()
    {
        IsSpare = true;
        Owner = null!;
        IsRunning = false;
        Call = new DelayedCall();
    }

    internal Component Owner { get; private set; }

    /// <summary>The body of a delayed call's routine, made with a spare; null for other routines.</summary>
    internal DelayedCall? Call { get; private set; }

    /// <summary>True for the runner's reused routines, which nobody outside the runner holds.</summary>
    internal bool IsSpare { get; }

    // Room for a body and the routines it waits on, made with the routine rather than at its first start.
    internal Stack<IEnumerator> Stack { get; } = new(4);

    internal object? CurrentWait { get; set; }

    internal long WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Starts a delayed call's routine again for <paramref name="owner"/>.</summary>
    internal void Restart(Component owner, float delay, Action<object?> callback, object? argument)
    {
        Owner = owner;
        IsRunning = true;
        CurrentWait = null;
        Stack.Clear();
        Call ??= new DelayedCall();
        Call.Set(delay, callback, argument);
        Stack.Push(Call);
    }

    /// <summary>Starts a spare routine again for <paramref name="owner"/> with a body its caller keeps.</summary>
    internal void Restart(Component owner, IEnumerator body)
    {
        Owner = owner;
        IsRunning = true;
        CurrentWait = null;
        Stack.Clear();
        Stack.Push(body);
    }

    /// <summary>Forgets the owner and the call, as a spare keeps nothing alive.</summary>
    internal void Retire()
    {
        Owner = null!;
        CurrentWait = null;
        Stack.Clear();
        Call?.Clear();
    }
}
