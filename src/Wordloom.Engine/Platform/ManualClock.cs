namespace Wordloom.Engine.Platform;

/// <summary>A clock that only moves when told to, for tests and scripted runs.</summary>
/// <param name="start">The first reading.</param>
public sealed class ManualClock(DateTime start) : IClock
{
    /// <summary>Starts at 1 March 2025, 12:00 local time: a fixed, unremarkable moment.</summary>
    public ManualClock()
        : this(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    /// <summary>The current reading; set it to jump to any moment.</summary>
    public DateTime LocalNow { get; set; } = start;

    /// <summary>Moves the clock by <paramref name="by"/> (negative goes back).</summary>
    public void Advance(TimeSpan by) => LocalNow += by;
}
