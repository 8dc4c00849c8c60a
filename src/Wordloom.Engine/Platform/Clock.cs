namespace Wordloom.Engine.Platform;

/// <summary>The clock the game reads local dates from; hosts and tests may replace it.</summary>
public static class Clock
{
    private static IClock current = SystemClock.Instance;

    /// <summary>The live clock, <see cref="SystemClock"/> unless replaced.</summary>
    public static IClock Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
