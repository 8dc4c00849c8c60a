using System.Text;

namespace Wordloom.ContentGen.Words;

/// <summary>
/// Spelling checks for Arabic taken from subtitles, where hamza is often dropped ("انت" for "أنت")
/// and final yeh and teh marbuta are swapped with their look-alikes ("هى", "مدرسه").
/// </summary>
internal static class ArabicSpelling
{
    /// <summary>Removes harakat, tanween, shadda, sukun, the dagger alef and tatweel.</summary>
    public static string StripDiacritics(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c is not ((>= '\u064B' and <= '\u065F') or '\u0670' or '\u0640'))
                plain.Append(c);
        }
        return plain.ToString();
    }

    /// <summary>
    /// True when a spelling of <paramref name="word"/> with the hamza or the final letter restored
    /// ranks higher in the frequency list: the word is then the careless form of that spelling.
    /// </summary>
    public static bool IsCarelessForm(string word, IReadOnlyDictionary<string, int> rank)
    {
        var own = rank.GetValueOrDefault(word, int.MaxValue);
        foreach (var variant in CarefulVariants(word))
        {
            if (rank.TryGetValue(variant, out var better) && better < own)
                return true;
        }
        return false;
    }

    private static IEnumerable<string> CarefulVariants(string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i] == 'ا')
            {
                foreach (var hamza in "أإآ")
                    yield return Replace(word, i, hamza);
            }
        }
        var last = word.Length - 1;
        switch (word[last])
        {
            case 'ه':
                yield return Replace(word, last, 'ة');
                break;
            case 'ة':
                yield return Replace(word, last, 'ه');
                break;
            case 'ى':
                yield return Replace(word, last, 'ي');
                break;
            case 'ي':
                yield return Replace(word, last, 'ى');
                break;
            case 'ئ':
                yield return Replace(word, last, 'ء');
                break;
        }
    }

    private static string Replace(string word, int index, char c)
    {
        var chars = word.ToCharArray();
        chars[index] = c;
        return new string(chars);
    }
}
