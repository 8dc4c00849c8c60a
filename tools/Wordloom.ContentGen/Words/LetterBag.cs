namespace Wordloom.ContentGen.Words;

/// <summary>The letters of a wheel with their counts: a word fits when it needs no letter more often than the wheel has it.</summary>
internal sealed class LetterBag
{
    private readonly Dictionary<char, int> counts = [];

    public LetterBag(string letters)
    {
        foreach (var c in letters)
            counts[c] = counts.GetValueOrDefault(c) + 1;
        Key = SortedKey(letters);
    }

    /// <summary>The letters in ordinal order: two wheels with the same key are the same letter set.</summary>
    public string Key { get; }

    public static string SortedKey(string letters)
    {
        var chars = letters.ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }

    public bool CanSpell(string word)
    {
        if (word.Length > Key.Length)
            return false;
        Dictionary<char, int>? used = null;
        foreach (var c in word)
        {
            used ??= [];
            var n = used.GetValueOrDefault(c) + 1;
            if (n > counts.GetValueOrDefault(c))
                return false;
            used[c] = n;
        }
        return true;
    }
}
