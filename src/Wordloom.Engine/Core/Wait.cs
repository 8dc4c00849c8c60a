namespace Wordloom.Engine.Core;

/// <summary>Things a routine can wait for. Yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits the given number of seconds of game time (at least until the next frame).</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Waits until the end of the current frame.</summary>
    public static WaitForEndOfFrame EndOfFrame { get; } = new();

    /// <summary>Waits until the condition holds, tested once per frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>A wait of a number of seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The length of the wait, read when a routine starts waiting: a kept wait can be given a new length before its next use.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>A wait until the end of the current frame.</summary>
public sealed class WaitForEndOfFrame;

/// <summary>A wait until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition, tested once per frame.</summary>
    public Func<bool> Condition { get; } = condition;
}
