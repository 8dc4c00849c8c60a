namespace Wordloom.Engine.Animation;

/// <summary>
/// A move to another state, taken when every condition holds: each of its triggers is set (the
/// transition uses them up), each bool has its value, and, with an exit time, the state has played that
/// fraction of its clip. A transition that names no trigger and no bool leaves at the clip's end
/// (exit time 1). Transitions are instant.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<string> triggers = [];
    private readonly List<BoolCondition> bools = [];
    private float? exitTime;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state the transition leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    /// <summary>The state the transition enters.</summary>
    public AnimatorState To { get; }

    /// <summary>The triggers that must all be set.</summary>
    public IReadOnlyList<string> Triggers => triggers;

    /// <summary>The bools that must all have their values.</summary>
    public IReadOnlyList<BoolCondition> Bools => bools;

    /// <summary>
    /// The fraction of the clip (1 = its end) the state must have played, or null when the
    /// transition may be taken at any time; a transition without conditions always has one.
    /// </summary>
    public float? ExitTime => exitTime ?? (triggers.Count == 0 && bools.Count == 0 ? 1f : null);

    /// <summary>Requires the trigger <paramref name="name"/>; taking the transition resets it.</summary>
    public AnimatorTransition OnTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        triggers.Add(name);
        return this;
    }

    /// <summary>Requires the bool <paramref name="name"/> to be <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string name, bool value = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        bools.Add(new BoolCondition(name, value));
        return this;
    }

    /// <summary>Requires the state to have played <paramref name="normalizedTime"/> of its clip (1 = all of it).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        exitTime = float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f;
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"{From?.Name ?? "Any"} -> {To.Name}";
}
