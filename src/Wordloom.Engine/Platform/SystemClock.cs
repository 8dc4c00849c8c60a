namespace Wordloom.Engine.Platform;

/// <summary>The computer's own clock.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>The one instance; the clock has no state.</summary>
    public static SystemClock Instance { get; } = new();

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.Now;
}
