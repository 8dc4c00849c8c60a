namespace Wordloom.Engine.Animation;

/// <summary>
/// A move to another state, taken when each of its triggers is set (the transition uses them up). A
/// transition that names no trigger leaves at the clip's end (exit time 1). Transitions are instant.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<string> triggers = [];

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

    /// <summary>
    /// The fraction of the clip the state must have played: 1 (its end) for a transition without
    /// triggers, null for one on triggers, which may be taken at any time.
    /// </summary>
    public float? ExitTime => triggers.Count == 0 ? 1f : null;

    /// <summary>Requires the trigger <paramref name="name"/>; taking the transition resets it.</summary>
    public AnimatorTransition OnTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        triggers.Add(name);
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"{From?.Name ?? "Any"} -> {To.Name}";
}
