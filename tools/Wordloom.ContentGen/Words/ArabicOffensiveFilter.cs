/*
 * Reduces an Arabic word to candidate stems and flags it when one of them is in the listed set.
 * The constructor builds that set once, and IsOffensive pulls candidates lazily from Stems,
 * stopping at the first match.
 */
namespace Wordloom.ContentGen.Words;

/// <summary>
/// Arabic filter: the word, or the word without a leading article or conjunction or a trailing
/// feminine or plural ending, is on a list. List entries are compared without diacritics.
/// </summary>
internal sealed class ArabicOffensiveFilter : IOffensiveFilter
{
    /// <summary>
    /// At most one prefix comes off per candidate, so joined forms such as "وال" need their own
    /// entry beside "و" and "ال".
    /// </summary>
    private static readonly string[] prefixes = ["ال", "وال", "بال", "لل", "و", "ف", "ب", "ل"];
    private static readonly string[] suffixes = ["ة", "ات", "ه", "ها", "ين", "ون"];
    private readonly HashSet<string> listed;

    public ArabicOffensiveFilter(IEnumerable<string> entries)
    {
        // Only the entries are stripped here; IsOffensive compares its word as given, so callers
        // must pass plain letters.
        listed = new HashSet<string>(entries.Select(ArabicSpelling.StripDiacritics), StringComparer.Ordinal);
    }

    public bool IsOffensive(string word)
    {
        foreach (var stem in Stems(word))
        {
            if (listed.Contains(stem))
                return true;
        }
        return false;
    }

    private static IEnumerable<string> Stems(string word)
    {
        yield return word;
        foreach (var prefix in prefixes)
        {
            // At least two letters must remain, so a three-letter word can lose only a one-letter
            // prefix.
            if (word.Length - prefix.Length >= 2 && word.StartsWith(prefix, StringComparison.Ordinal))
            {
                var rest = word[prefix.Length..];
                yield return rest;
                // Handles both ends together: "والعاهرات" loses "وال", then "ات", giving "عاهر".
                foreach (var suffix in suffixes)
                {
                    if (rest.Length - suffix.Length >= 2 && rest.EndsWith(suffix, StringComparison.Ordinal))
                        yield return rest[..^suffix.Length];
                }
            }
        }
        foreach (var suffix in suffixes)
        {
            if (word.Length - suffix.Length >= 2 && word.EndsWith(suffix, StringComparison.Ordinal))
                yield return word[..^suffix.Length];
        }
    }
}
