namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// A tiny deterministic white-noise generator (xorshift32). A value type so that a voice can own one without
/// allocating, and seeded so that the same recipe always gives the same sound.
/// </summary>
public struct NoiseSource
{
    private uint state;

    /// <summary>A source started from <paramref name="seed"/> (0 is replaced, since xorshift would stay at 0).</summary>
    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        if (state == 0)
            state = 0x9E3779B9u;
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        // The top 24 bits give an evenly spaced float in [0, 1).
        return ((x >> 8) * (2f / 16777216f)) - 1f;
    }
}
