using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Runs every tween: the game loop calls <see cref="Tick"/> once per frame, after the routines.
/// Tween data is pooled, so a frame of running tweens allocates nothing.
/// </summary>
/// <remarks>
/// Tweens keep running while their object is hidden (a flight that ends under a closed panel still
/// lands and calls back); only destroying the object stops them, silently. A tween made during a
/// frame starts counting at the end of that frame, the way a timed wait does, so a tween and a wait
/// of the same length started together end in the same frame.
/// </remarks>
public static class Tweens
{
    // Made with the engine, as many as the busiest screens run at once (a dozen flying coins, each with a
    // move and a fade, and the panels under them): the first of each kind in a session then takes one from
    // the pool instead of making it in the frame it starts.
    internal const int Reserved = 64;

    private static readonly List<TweenState> active = new(Reserved);
    private static readonly Stack<TweenState> pool = Filled(Reserved);
    private static bool ticking;

    /// <summary>Number of tweens that are running or waiting out their delay.</summary>
    public static int Count
    {
        get
        {
            var count = 0;
            foreach (var t in active)
                if (!t.Done && !t.IsOrphaned)
                    count++;
            return count;
        }
    }

    /// <summary>Advances every tween by <paramref name="deltaSeconds"/> and runs the completion callbacks.</summary>
    public static void Tick(float deltaSeconds)
    {
        if (ticking)
            return;
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
            deltaSeconds = 0f;
        ticking = true;
        try
        {
            // Tweens started by callbacks during this pass wait for the next one.
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = active[i];
                if (tween.Done)
                    continue;
                if (tween.IsOrphaned)
                {
                    tween.Done = true;
                    continue;
                }
                if (tween.CreatedFrame == Time.FrameCount)
                    continue;
                if (tween.Advance(deltaSeconds))
                {
                    tween.Done = true;
                    tween.OnComplete?.Invoke();
                }
            }
        }
        finally
        {
            ticking = false;
            Compact();
        }
    }

    /// <summary>Drops every tween without calling back (tests and a fresh engine start from none).</summary>
    public static void Reset()
    {
        foreach (var tween in active)
        {
            tween.Clear();
            pool.Push(tween);
        }
        active.Clear();
        ticking = false;
    }

    internal static TweenState Rent(TweenKind kind, Node? target, float duration)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new TweenState();
        tween.Kind = kind;
        tween.Target = target;
        tween.Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        tween.CreatedFrame = SceneManager.InFrame ? Time.FrameCount : -1;
        active.Add(tween);
        return tween;
    }

    internal static void Cancel(Node node)
    {
        foreach (var tween in active)
            if (tween.Target == node)
                tween.Done = true;
    }

    internal static bool IsTweening(Node node)
    {
        foreach (var tween in active)
            if (tween.Target == node && !tween.Done && !tween.IsOrphaned)
                return true;
        return false;
    }

    private static Stack<TweenState> Filled(int count)
    {
        var made = new Stack<TweenState>(count);
        for (var i = 0; i < count; i++)
            made.Push(new TweenState());
        return made;
    }

    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.Done || tween.IsOrphaned)
            {
                tween.Clear();
                pool.Push(tween);
            }
            else
            {
                active[kept++] = tween;
            }
        }
        if (kept < active.Count)
            active.RemoveRange(kept, active.Count - kept);
    }
}
