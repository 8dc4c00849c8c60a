namespace Wordloom.Engine.Platform;

/// <summary>The one shared uniform random source of the game. Unseeded unless a host or test seeds it.</summary>
public static class Rng
{
    private static Random random = new();

    // Shuffles draw from a stream of their own, seeded with the main one: a seeded run replays them,
    // and a shuffle more or less leaves every other draw of the run as it was.
    private static Random shuffles = new();

    /// <summary>Restarts the source with a fixed seed, for reproducible runs.</summary>
    public static void Seed(int seed)
    {
        random = new Random(seed);
        shuffles = new Random(unchecked((seed * 31) + 17));
    }

    /// <summary>Restarts the source with time-based seeding.</summary>
    public static void Unseed()
    {
        random = new Random();
        shuffles = new Random();
    }

    /// <summary>A whole number in [0, maxExclusive) for shuffling, from the shuffles' own stream.</summary>
    public static int ShuffleIndex(int maxExclusive) => shuffles.Next(maxExclusive);

    /// <summary>A whole number in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A real number in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));
}
