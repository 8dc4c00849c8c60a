using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>Drives every routine once per frame, after the components' updates.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> routines = [];
    private static readonly List<Routine> endOfFrame = [];

    /// <summary>Forgets every routine, for a fresh world.</summary>
    public static void Reset()
    {
        routines.Clear();
        endOfFrame.Clear();
    }

    /// <summary>Starts <paramref name="body"/> for <paramref name="owner"/> and runs it to its first wait now; a destroyed or hidden owner gets a routine that has already stopped.</summary>
    public static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            // A hidden object cannot run routines; the request is dropped like a wait on a hidden runner.
            routine.IsRunning = false;
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine of <paramref name="owner"/>; they are dropped at the next pass.</summary>
    public static void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner)
                r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over (waits other than end of frame).</summary>
    public static void Tick()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!IsAlive(r))
            {
                r.IsRunning = false;
                continue;
            }
            if (IsReady(r))
                Advance(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    public static void EndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var r in routines)
            if (r.IsRunning && r.CurrentWait is WaitForEndOfFrame)
                endOfFrame.Add(r);
        foreach (var r in endOfFrame)
        {
            if (!IsAlive(r))
            {
                r.IsRunning = false;
                continue;
            }
            Advance(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private static bool IsAlive(Routine r) =>
        r.IsRunning && !r.Owner.IsDestroyed && r.Owner.Node.ActiveInHierarchy;

    private static bool IsReady(Routine r) => r.CurrentWait switch
    {
        null => r.WaitFrame < Time.FrameCount,
        WaitForSeconds => r.WaitFrame < Time.FrameCount && Time.ElapsedPrecise >= r.ResumeAt - 1e-6,
        WaitUntil until => until.Condition(),
        WaitForEndOfFrame => false,
        Routine inner => !inner.IsRunning,
        _ => r.WaitFrame < Time.FrameCount,
    };

    private static void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            moved = top.MoveNext();
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            SetWait(r, current);
            return;
        }
        if (r.Stack.Count == 0)
            r.IsRunning = false;
    }

    private static void SetWait(Routine r, object? wait)
    {
        r.CurrentWait = wait;
        r.WaitFrame = Time.FrameCount;
        if (wait is WaitForSeconds seconds)
            r.ResumeAt = Time.ElapsedPrecise + seconds.Seconds;
        else if (wait is WaitUntil until && until.Condition())
            r.CurrentWait = null;
    }
}
