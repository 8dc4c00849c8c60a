namespace Wordloom.Engine.Animation;

/// <summary>Runs every live <see cref="Animator"/>: the game loop calls <see cref="Tick"/> once per frame, after the tweens.</summary>
public static class Animators
{
    private static readonly List<Animator> live = [];

    /// <summary>Number of animators that are active and enabled.</summary>
    public static int Count
    {
        get
        {
            var count = 0;
            foreach (var a in live)
                if (IsLive(a))
                    count++;
            return count;
        }
    }

    /// <summary>Advances every active and enabled animator by <paramref name="deltaSeconds"/>, in the order they were enabled.</summary>
    public static void Tick(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
            deltaSeconds = 0f;
        // Animators enabled by a clip during this pass start in the next one.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = live[i];
            if (IsLive(animator))
                animator.Advance(deltaSeconds);
        }
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var animator = live[i];
            if (IsLive(animator))
                live[kept++] = animator;
            else
                animator.Registered = false;
        }
        if (kept < live.Count)
            live.RemoveRange(kept, live.Count - kept);
    }

    /// <summary>Forgets every animator (a fresh engine starts with none).</summary>
    public static void Reset()
    {
        foreach (var animator in live)
            animator.Registered = false;
        live.Clear();
    }

    internal static void Register(Animator animator)
    {
        if (animator.Registered)
            return;
        animator.Registered = true;
        live.Add(animator);
    }

    private static bool IsLive(Animator a) => a.EnabledNotified && !a.IsDestroyed;
}
