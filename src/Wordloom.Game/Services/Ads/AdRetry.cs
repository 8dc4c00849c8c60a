namespace Wordloom.Services.Ads;

/// <summary>
/// How long a format waits before a new series of loads after a whole series failed: the wait doubles
/// with each failed series up to a ceiling, and a load that succeeds starts it over. A network that is
/// down is asked again now and then, never in a busy loop and never not at all.
/// </summary>
public sealed class AdRetry
{
    /// <summary>Seconds before the first new series.</summary>
    public const float FirstDelaySeconds = 5f;

    /// <summary>The longest wait between two series.</summary>
    public const float MaxDelaySeconds = 120f;

    private float next = FirstDelaySeconds;

    /// <summary>The wait before the next series; each call doubles the one after it.</summary>
    public float NextDelay()
    {
        var delay = next;
        next = Math.Min(next * 2f, MaxDelaySeconds);
        return delay;
    }

    /// <summary>A load succeeded: the next failure waits the first delay again.</summary>
    public void Reset() => next = FirstDelaySeconds;
}
