namespace Wordloom.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>, playing one clip (or none, a resting state).</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name, as <see cref="Animator.IsInState"/> tests it.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays; null for a state that animates nothing.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of the clip in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The transitions out of this state, tested in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The length of the state's clip in seconds (0 without a clip).</summary>
    public float Length => Clip?.Length ?? 0f;

    internal void AddTransition(AnimatorTransition transition) => transitions.Add(transition);

    /// <inheritdoc />
    public override string ToString() => Name;
}
