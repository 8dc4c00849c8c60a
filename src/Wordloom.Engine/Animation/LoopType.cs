namespace Wordloom.Engine.Animation;

/// <summary>How a repeating tween starts its next play.</summary>
public enum LoopType
{
    /// <summary>Every play runs from the start value to the target again.</summary>
    Restart,

    /// <summary>Plays alternate direction: there, back, there, ...</summary>
    PingPong,
}
