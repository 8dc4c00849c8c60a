using Wordloom.Engine.Platform;

namespace Wordloom.WordLink;

/// <summary>List helpers of the letter wheel.</summary>
public static class Util
{
    /// <summary>
    /// Shuffles <paramref name="list"/> in place (Fisher–Yates); a seed makes the order repeatable. Without
    /// one it draws from the game's seeded shuffle stream, so a run seeded as a whole replays its shuffles too.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, int? seed = null)
    {
        var seeded = seed is int s ? new Random(s) : null;
        var n = list.Count;
        while (n > 1)
        {
            var k = seeded?.Next(n) ?? Rng.ShuffleIndex(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
