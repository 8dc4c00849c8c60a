namespace Wordloom.Engine.Platform;

/// <summary>A source of the local date and time (the daily gift reads it).</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime LocalNow { get; }
}
