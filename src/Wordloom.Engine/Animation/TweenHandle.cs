namespace Wordloom.Engine.Animation;

/// <summary>
/// A reference to one started tween, for chaining its settings and cancelling it. A handle outlives
/// its tween harmlessly: once the tween has finished or was cancelled, every call does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? state;
    private readonly int id;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        id = state.Id;
    }

    /// <summary>True while the tween runs or waits out its delay.</summary>
    public bool IsActive => Live != null && !Live.IsOrphaned;

    private TweenState? Live => state != null && state.Id == id && !state.Done ? state : null;

    /// <summary>Waits <paramref name="seconds"/> before the tween starts; its start values are read then.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } s)
            s.DelayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Sets the easing curve (ease-out sine when never set).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } s)
            s.Ease = ease;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once when the tween ends (not when it is cancelled or its object destroyed).</summary>
    public TweenHandle OnComplete(Action? callback)
    {
        if (Live is { } s)
            s.OnComplete = callback;
        return this;
    }

    /// <summary>
    /// Plays the tween <paramref name="plays"/> times in all (a negative count: forever, never
    /// completing), restarting or reversing between plays. The delay comes only before the first play.
    /// </summary>
    public TweenHandle SetLoops(int plays, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Plays = plays == 0 ? 1 : plays;
            s.LoopType = type;
        }
        return this;
    }
}
