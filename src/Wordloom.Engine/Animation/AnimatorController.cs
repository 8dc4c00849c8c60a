namespace Wordloom.Engine.Animation;

/// <summary>
/// The definition of an animation state machine, shared by every <see cref="Animator"/> that uses it
/// (copies of a template included): named states with a clip each, a default state, and transitions on
/// triggers or at the end of a clip. Built in code:
/// <code>
/// var c = new AnimatorController();
/// c.AddState("Idle");
/// c.AddState("Show", showClip);
/// c.AddTransition("Idle", "Show").OnTrigger("show");
/// c.AddTransition("Show", "Idle"); // when the clip ends
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];
    private AnimatorState? defaultState;

    /// <summary>Transitions that may leave any state, tested before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator enters when it is enabled: the first state added unless set.</summary>
    public AnimatorState? DefaultState => defaultState ?? (states.Count > 0 ? states[0] : null);

    /// <summary>Adds a state; names are unique.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) != null)
            throw new ArgumentException($"The controller already has a state named \"{name}\".", nameof(name));
        var state = new AnimatorState(name, clip);
        states.Add(state);
        return state;
    }

    /// <summary>Makes the named state the default one.</summary>
    public void SetDefaultState(string name) => defaultState = Require(name);

    /// <summary>The state with the name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        return null;
    }

    /// <summary>Adds a transition between two existing states; set its conditions on the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = Require(from);
        var transition = new AnimatorTransition(source, Require(to));
        source.AddTransition(transition);
        return transition;
    }

    /// <summary>
    /// Adds a transition into <paramref name="to"/> from whatever state plays. It never re-enters the
    /// state it leads to unless it is set off by a trigger.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, Require(to));
        anyState.Add(transition);
        return transition;
    }

    private AnimatorState Require(string name) =>
        FindState(name) ?? throw new ArgumentException($"The controller has no state named \"{name}\".", nameof(name));
}
