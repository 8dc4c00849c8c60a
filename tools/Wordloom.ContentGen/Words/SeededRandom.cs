namespace Wordloom.ContentGen.Words;

/// <summary>
/// A small SplitMix64 generator. The content must come out byte for byte the same on every machine
/// and runtime, so the tool does not rely on the framework's own random number algorithm.
/// </summary>
internal sealed class SeededRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A generator for one named part of the content, so parts do not shift each other.</summary>
    public static SeededRandom For(int seed, string part)
    {
        // FNV-1a over the part's name keeps the derived seed stable across runs and runtimes.
        var hash = 14695981039346656037UL;
        foreach (var c in part)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new SeededRandom(hash ^ (ulong)(uint)seed);
    }

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Next(int count) => count <= 1 ? 0 : (int)(NextULong() % (ulong)count);

    /// <summary>Fisher–Yates shuffle in place.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var n = items.Count - 1; n > 0; n--)
        {
            var k = Next(n + 1);
            (items[k], items[n]) = (items[n], items[k]);
        }
    }
}
