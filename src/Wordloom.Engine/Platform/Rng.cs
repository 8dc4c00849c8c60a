namespace Wordloom.Engine.Platform;

/// <summary>The one shared uniform random source of the game. Unseeded unless a host or test seeds it.</summary>
public static class Rng
{
    private static Random random = new();

    /// <summary>Restarts the source with a fixed seed, for reproducible runs.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Restarts the source with time-based seeding.</summary>
    public static void Unseed() => random = new Random();

    /// <summary>A whole number in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A real number in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));

    /// <summary>A real number in [0, 1).</summary>
    public static float Value => (float)random.NextDouble();
}
