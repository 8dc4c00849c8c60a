using System.Text;

namespace Wordloom.ContentGen.Words;

/// <summary>
/// Spelling checks for Arabic taken from subtitles, where hamza is often dropped ("انت" for "أنت")
/// and final yeh and teh marbuta are swapped with their look-alikes ("هى", "مدرسه").
/// </summary>
internal sealed class ArabicSpelling(IReadOnlyDictionary<string, int> rank, IReadOnlySet<string> headwords)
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
    /// ranks higher in the frequency list, or is a dictionary headword while the word is not: the
    /// word is then the careless form of that spelling, and only the careful one counts.
    /// </summary>
    public bool IsCarelessForm(string word)
    {
        var own = rank.GetValueOrDefault(word, int.MaxValue);
        var ownHeadword = headwords.Contains(word);
        foreach (var variant in CarefulVariants(word))
        {
            if (rank.TryGetValue(variant, out var better) && better < own)
                return true;
        }
        // Only the hamza decides against a ranked word: final yeh and alef maqsura make different
        // words ("على" and "علي") that the dictionary may hold just one of.
        return !ownHeadword && HamzaVariants(word).Any(headwords.Contains);
    }

    private static IEnumerable<string> HamzaVariants(string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i] == 'ا')
            {
                foreach (var hamza in "أإآ")
                    yield return Replace(word, i, hamza);
            }
        }
    }

    private static IEnumerable<string> CarefulVariants(string word)
    {
        foreach (var variant in HamzaVariants(word))
            yield return variant;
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
