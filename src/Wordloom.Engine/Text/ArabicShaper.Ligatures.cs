namespace Wordloom.Engine.Text;

public static partial class ArabicShaper
{
    private static readonly IReadOnlyList<int> Forms = Array.AsReadOnly(BuildForms());

    /// <summary>
    /// Every code point the shaper can write that is not in its input: the contextual forms, the
    /// lam-alef ligatures and ﷲ. A host adds these to the atlas of an Arabic font.
    /// </summary>
    public static IReadOnlyList<int> PresentationForms => Forms;

    // Lam + (marks) + an alef kind becomes one ligature; it is final when the lam joins the letter before.
    private static bool TryLamAlef(ReadOnlySpan<char> text, int lamAt, bool joinsBefore, FontSet? fonts,
        out char ligature, out int alefAt)
    {
        ligature = '\0';
        alefAt = NextNonMark(text, lamAt);
        if (alefAt < 0)
            return false;
        char isolated = text[alefAt] switch
        {
            '\u0622' => '\uFEF5', // with madda above
            '\u0623' => '\uFEF7', // with hamza above
            '\u0625' => '\uFEF9', // with hamza below
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        if (isolated == '\0')
            return false;
        ligature = joinsBefore ? (char)(isolated + 1) : isolated;
        return Draws(fonts, ligature);
    }

    // The font draws الله as one ligature only when the word stands alone: its alef starts a new
    // joined group, its heh ends it, and no mark sits between the letters.
    private static bool TryAllah(ReadOnlySpan<char> text, int alefAt, FontSet? fonts)
    {
        if (alefAt + 3 >= text.Length || text[alefAt + 1] != Lam || text[alefAt + 2] != Lam || text[alefAt + 3] != Heh)
            return false;
        return !JoinsAfter(text, alefAt + 3) && Draws(fonts, AllahLigature);
    }

    private static int[] BuildForms()
    {
        var forms = new List<int>(ArabicForms.AllForms());
        for (int ligature = 0xFEF5; ligature <= 0xFEFC; ligature++)
            forms.Add(ligature);
        forms.Add(AllahLigature);
        return [.. forms];
    }
}
