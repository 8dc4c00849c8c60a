namespace Wordloom.Engine.Text;

/// <summary>
/// Turns Arabic-script text into the Unicode presentation forms that draw it joined, because the
/// window host draws glyphs by code point from an atlas and has no OpenType shaping of its own.
/// Input and output are in logical (reading) order; ordering for display is <see cref="BidiLine"/>'s job.
/// </summary>
/// <remarks>
/// Each letter takes its isolated, final, initial or medial form from the letters around it; marks
/// (tashkeel) are skipped when deciding joins and copied through; tatweel and the zero-width joiner
/// make their neighbours join, the zero-width non-joiner stops a join. Lam followed by an alef
/// becomes one lam-alef ligature, and the word الله standing alone becomes the ligature ﷲ, as the
/// shipped Arabic font's own ligature rules do. The isolated form is written as the base letter.
/// Text without Arabic letters comes back unchanged. A form missing from the fonts falls back to
/// the base letter, and a missing lam-alef ligature to the separately shaped lam and alef.
/// </remarks>
public static partial class ArabicShaper
{
    private const char Lam = '\u0644';
    private const char Heh = '\u0647';
    private const char Alef = '\u0627';
    private const char AllahLigature = '\uFDF2';

    /// <summary>Shapes a string; text without Arabic returns the same instance.</summary>
    public static string Shape(string text, FontSet? fonts = null)
    {
        if (!ContainsArabic(text))
            return text;
        Span<char> buffer = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        int written = Shape(text, buffer, fonts);
        return new string(buffer[..written]);
    }

    /// <summary>
    /// Shapes <paramref name="text"/> into <paramref name="output"/>, which must be at least as long
    /// (ligatures only ever shorten the text), and returns the number of characters written.
    /// </summary>
    /// <param name="text">Text in logical order.</param>
    /// <param name="output">Receives the shaped text in logical order.</param>
    /// <param name="fonts">When given, only forms that one of its fonts draws are used.</param>
    /// <exception cref="ArgumentException"><paramref name="output"/> is shorter than <paramref name="text"/>.</exception>
    public static int Shape(ReadOnlySpan<char> text, Span<char> output, FontSet? fonts = null)
    {
        if (output.Length < text.Length)
            throw new ArgumentException("The output must be at least as long as the text.", nameof(output));
        int o = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            var type = ArabicForms.JoiningOf(c);
            if (type is not (JoiningType.Dual or JoiningType.Right))
            {
                output[o++] = c;
                continue;
            }

            bool joinsBefore = JoinsBefore(text, i);
            if (c == Alef && !joinsBefore && TryAllah(text, i, fonts))
            {
                output[o++] = AllahLigature;
                i += 3;
                continue;
            }

            if (c == Lam && TryLamAlef(text, i, joinsBefore, fonts, out char ligature, out int alefAt))
            {
                output[o++] = ligature;
                // Marks written between the lam and the alef follow the ligature they sit on.
                for (int k = i + 1; k < alefAt; k++)
                    output[o++] = text[k];
                i = alefAt;
                continue;
            }

            bool joinsAfter = type == JoiningType.Dual && JoinsAfter(text, i);
            int form = ArabicForms.Form(c, joinsBefore, joinsAfter);
            output[o++] = form != 0 && Draws(fonts, form) ? (char)form : c;
        }

        return o;
    }

    /// <summary>True when the code point is in one of the Arabic blocks or their presentation forms.</summary>
    public static bool IsArabic(int codepoint) => codepoint is
        (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
        or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    /// <summary>True when any character of the text is Arabic (see <see cref="IsArabic"/>).</summary>
    public static bool ContainsArabic(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsArabic(c))
                return true;
        }

        return false;
    }

    // The nearest letter before i, skipping marks, joins towards i when it joins on both sides.
    private static bool JoinsBefore(ReadOnlySpan<char> text, int i)
    {
        for (int p = i - 1; p >= 0; p--)
        {
            var type = ArabicForms.JoiningOf(text[p]);
            if (type != JoiningType.Transparent)
                return type is JoiningType.Dual or JoiningType.JoinCausing;
        }

        return false;
    }

    // The nearest letter after i, skipping marks, accepts a join from i.
    private static bool JoinsAfter(ReadOnlySpan<char> text, int i)
    {
        int next = NextNonMark(text, i);
        if (next < 0)
            return false;
        return ArabicForms.JoiningOf(text[next]) is JoiningType.Dual or JoiningType.Right or JoiningType.JoinCausing;
    }

    private static int NextNonMark(ReadOnlySpan<char> text, int i)
    {
        for (int n = i + 1; n < text.Length; n++)
        {
            if (ArabicForms.JoiningOf(text[n]) != JoiningType.Transparent)
                return n;
        }

        return -1;
    }

    private static bool Draws(FontSet? fonts, int codepoint) => fonts is null || fonts.HasGlyph(codepoint);
}
