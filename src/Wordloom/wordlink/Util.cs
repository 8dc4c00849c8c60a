namespace Wordloom.WordLink;

/// <summary>List helpers of the letter wheel.</summary>
public static class Util
{
    /// <summary>Shuffles <paramref name="list"/> in place (Fisher–Yates); a seed makes the order repeatable.</summary>
    public static void Shuffle<T>(IList<T> list, int? seed = null)
    {
        var random = seed is int s ? new Random(s) : new Random();
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
