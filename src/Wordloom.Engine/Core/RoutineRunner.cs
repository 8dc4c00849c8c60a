using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>Drives every routine once per frame, after the components' updates.</summary>
internal static class RoutineRunner
{
    // Spare routines made with the engine, so the first timed calls and kept routines of a session (a spin,
    // a delayed sound) take one instead of making it in the frame they start; the lists have room for them.
    internal const int ReservedSpares = 16;

    private static readonly List<Routine> routines = new(ReservedSpares * 2);
    private static readonly List<Routine> endOfFrame = new(ReservedSpares);

    private static readonly Stack<Routine> spares = new(ReservedSpares);

    static RoutineRunner() => FillSpares();

    /// <summary>Forgets every routine, for a fresh world.</summary>
    public static void Reset()
    {
        routines.Clear();
        endOfFrame.Clear();
        spares.Clear();
        FillSpares();
    }

    private static void FillSpares()
    {
        while (spares.Count < ReservedSpares)
            spares.Push(new Routine());
    }

    // A loop over the stack rather than Contains, whose default comparer is made at its first use.
    private static bool Holds(Routine routine, IEnumerator body)
    {
        foreach (var held in routine.Stack)
            if (ReferenceEquals(held, body))
                return true;
        return false;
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

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="argument"/> once after <paramref name="delay"/>
    /// seconds (0: next frame), as a routine of <paramref name="owner"/> whose body only waits; nothing is
    /// called when the owner is hidden or destroyed first. Its routine is reused once the call is over.
    /// </summary>
    public static void StartCall(Component owner, float delay, Action<object?> callback, object? argument)
    {
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
            return;
        var routine = spares.Count > 0 ? spares.Pop() : new Routine();
        routine.Restart(owner, delay, callback, argument);
        routines.Add(routine);
        Advance(routine);
    }

    /// <summary>
    /// Starts <paramref name="body"/>, which its caller keeps and rewinds for each start, as a routine of
    /// <paramref name="owner"/> on one of the spares: nothing is made, and the routine goes back to the
    /// spares when it ends or its owner is hidden or destroyed (a hidden or destroyed owner starts nothing).
    /// A routine still running the body is stopped first.
    /// </summary>
    public static void StartKept(Component owner, IEnumerator body)
    {
        // A kept body runs in one routine at a time: one that still holds it (cut short by a hidden
        // owner and not yet dropped, say) would advance it a second time each frame.
        foreach (var r in routines)
            if (r.IsRunning && Holds(r, body))
                r.IsRunning = false;
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
            return;
        var routine = spares.Count > 0 ? spares.Pop() : new Routine();
        routine.Restart(owner, body);
        routines.Add(routine);
        Advance(routine);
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
        DropFinished();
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
        endOfFrame.Clear();
        DropFinished();
    }

    // Finished spares go back to the runner here, the only place a routine leaves the list.
    private static void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning)
            {
                routines[kept++] = r;
            }
            else if (r.IsSpare)
            {
                r.Retire();
                spares.Push(r);
            }
        }
        routines.RemoveRange(kept, routines.Count - kept);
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
