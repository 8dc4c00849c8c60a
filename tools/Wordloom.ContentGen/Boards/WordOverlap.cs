namespace Wordloom.ContentGen.Boards;

/// <summary>
/// Two words on one board clash when one can be read inside the other, forwards or backwards: a
/// selection of the short one inside the long one would be taken for the short word (the first
/// unfound list word that matches wins), and the player's capsule would land on the wrong letters.
/// </summary>
internal static class WordOverlap
{
    public static bool Clash(string a, string b)
    {
        var reversedB = Reverse(b);
        return a.Contains(b, StringComparison.Ordinal) || b.Contains(a, StringComparison.Ordinal)
            || a.Contains(reversedB, StringComparison.Ordinal) || reversedB.Contains(a, StringComparison.Ordinal);
    }

    public static string Reverse(string word)
    {
        var chars = word.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }
}
