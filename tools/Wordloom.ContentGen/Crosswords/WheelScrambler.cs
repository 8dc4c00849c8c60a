using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Crosswords;

/// <summary>Orders a wheel's letters so that reading them round the wheel gives away no word.</summary>
internal static class WheelScrambler
{
    private const int Attempts = 500;

    /// <summary>A shuffle of <paramref name="letters"/> that <paramref name="isWord"/> rejects, or null if none was found.</summary>
    public static string? Scramble(string letters, SeededRandom random, Func<string, bool> isWord)
    {
        var chars = letters.ToCharArray();
        for (var i = 0; i < Attempts; i++)
        {
            random.Shuffle(chars);
            var order = new string(chars);
            if (!isWord(order))
                return order;
        }
        return null;
    }
}
