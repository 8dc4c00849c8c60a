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

    // Prepositions and particles as they are written before an attached pronoun.
    private static readonly string[] hosts = ["ب", "ل", "ك", "من", "عن", "في", "علي", "إلي", "مع", "لدي", "عند", "إن", "أن", "لكن", "مثل"];

    // Function words that a one-letter particle or conjunction is written onto.
    private static readonly string[] functionWords =
        ["ما", "من", "لا", "لم", "لن", "لو", "هل", "بل", "كم", "عن", "في", "مع", "ذا", "هذا", "هذه", "ذلك", "تلك", "أن", "إن", "هو", "هي", "هم", "نحن", "أنا", "أنت", "قد", "كل", "أي"];

    // Preposition and "ma" or "man" run together with the nun assimilated ("عمّا", "ممّن").
    private static readonly string[] assimilated = ["عما", "مما", "عمن", "ممن", "فيما", "كيلا", "لئلا"];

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

    /// <summary>
    /// True for a particle run together with a pronoun or another particle ("لما", "ولا", "لكم",
    /// "منه", "بهذا"): two small words in one, which a player does not count as a word to find.
    /// </summary>
    public static bool IsParticleCompound(string word)
    {
        if (assimilated.Contains(word))
            return true;
        foreach (var host in hosts)
        {
            if (word.StartsWith(host, StringComparison.Ordinal) && pronouns.Contains(word[host.Length..]))
                return true;
        }
        return word.Length >= 3 && "وفبلك".Contains(word[0]) && functionWords.Contains(word[1..]);
    }
}
