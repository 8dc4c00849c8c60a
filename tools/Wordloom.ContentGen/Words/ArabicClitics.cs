namespace Wordloom.ContentGen.Words;

/// <summary>
/// Recognises a word built from another listed word by an attached pronoun ("عليها", "لديك") or a
/// one-letter preposition or conjunction ("بأن", "لهذا"). Such forms top the subtitle counts; they
/// are real words, but a level of nothing else is dull, so they rank behind the plain words.
/// </summary>
internal static class ArabicClitics
{
    private static readonly string[] pronouns = ["هما", "كما", "ها", "هم", "هن", "كم", "كن", "نا", "ني", "ك", "ه", "ي"];
    private static readonly char[] particles = ['ب', 'ل', 'ك', 'ف', 'س'];

    /// <summary>How far behind the plain words such a form ranks.</summary>
    public const int RankPenalty = 3000;

    public static bool IsAttachedForm(string word, IReadOnlyDictionary<string, int> listed)
    {
        foreach (var pronoun in pronouns)
        {
            if (word.Length - pronoun.Length >= 2 && word.EndsWith(pronoun, StringComparison.Ordinal)
                && listed.ContainsKey(word[..^pronoun.Length]))
                return true;
        }
        return word.Length >= 4 && particles.Contains(word[0]) && listed.ContainsKey(word[1..]);
    }
}
