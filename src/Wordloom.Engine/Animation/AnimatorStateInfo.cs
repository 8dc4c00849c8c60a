namespace Wordloom.Engine.Animation;

/// <summary>A snapshot of the state an animator plays: its name, how long it has played and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Time, float Length)
{
    /// <summary>Played time as a fraction of the clip (1 for a state without a clip); above 1 past the end.</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    /// <summary>True when the state is named <paramref name="name"/>.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
