using System.Buffers;
using System.Text;

namespace Wordloom.Engine.Text;

/// <summary>
/// Visual ordering of one paragraph of mixed right-to-left and left-to-right text, a reduced form of
/// the Unicode bidirectional algorithm that covers what a game label holds: Arabic words with Latin
/// words, numbers, scores such as "12/10", "+25" or "p/10", spaces, punctuation and brackets.
/// </summary>
/// <remarks>
/// What it does, in order: marks and invisible controls take the type of the character before them;
/// a single separator between two digits of the same kind joins the number ("12/10", "1,000",
/// "3-4"), and so do number terminators touching a European number ("50%", "$5"); a plus or minus
/// sign directly before a European number joins it ("+25"), where the full algorithm would leave the
/// sign to the surrounding Arabic; remaining separators are neutral; European digits after Latin
/// text count as Latin ("p/10", "Level 12"). A pair of brackets then takes one direction for both
/// halves from what it encloses and what comes before it, so "(2)" stays whole. Other neutral runs
/// between two sides of the same direction take that direction (numbers count as right-to-left
/// there), otherwise the paragraph's. Levels: right-to-left text odd, left-to-right text and numbers
/// even; a line is reversed from its highest level down, and brackets at odd levels are mirrored.
/// Unlike the full algorithm, European digits are never turned into Arabic numbers after Arabic
/// letters, so "1+2" stays one left-to-right run; explicit embeddings and isolates are ignored; only
/// ( ) [ ] { } pair, while « » ‹ › are mirrored without pairing.
/// </remarks>
public static partial class BidiLine
{
    /// <summary>Level of left-to-right text in a left-to-right paragraph.</summary>
    public const byte LeftToRightLevel = 0;

    /// <summary>Level of right-to-left text; left-to-right text inside it sits one level higher.</summary>
    public const byte RightToLeftLevel = 1;

    /// <summary>
    /// Resolves the embedding level of every code point of one paragraph (no line breaks inside).
    /// Odd levels run right to left.
    /// </summary>
    /// <param name="codepoints">The paragraph in logical order.</param>
    /// <param name="rightToLeft">The paragraph direction: true for an Arabic label.</param>
    /// <param name="levels">Receives one level per code point; at least as long as the paragraph.</param>
    public static void ResolveLevels(ReadOnlySpan<int> codepoints, bool rightToLeft, Span<byte> levels)
    {
        int n = codepoints.Length;
        if (levels.Length < n)
            throw new ArgumentException("One level per code point is needed.", nameof(levels));
        byte[]? rented = n > 512 ? ArrayPool<byte>.Shared.Rent(n) : null;
        Span<byte> raw = rented is null ? stackalloc byte[n] : rented.AsSpan(0, n);
        var types = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, BidiClass>(raw);
        for (int i = 0; i < n; i++)
            types[i] = BidiClassifier.Classify(codepoints[i]);
        var embedding = rightToLeft ? BidiClass.R : BidiClass.L;
        ResolveWeak(types, embedding);
        ResolveBrackets(codepoints, types, embedding);
        ResolveNeutral(types, embedding);
        byte baseLevel = rightToLeft ? RightToLeftLevel : LeftToRightLevel;
        for (int i = 0; i < n; i++)
            levels[i] = LevelOf(types[i], baseLevel);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>
    /// Fills <paramref name="visualToLogical"/> with the logical index drawn at each visual position
    /// (left to right) of a line whose levels are given.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> visualToLogical)
    {
        int n = levels.Length;
        if (visualToLogical.Length < n)
            throw new ArgumentException("One slot per level is needed.", nameof(visualToLogical));
        byte highest = 0, lowest = byte.MaxValue;
        for (int i = 0; i < n; i++)
        {
            visualToLogical[i] = i;
            highest = Math.Max(highest, levels[i]);
            lowest = Math.Min(lowest, levels[i]);
        }

        int lowestOdd = lowest | 1;

        // From the highest level down to the lowest odd one, reverse every run at that level or above.
        for (int level = highest; level >= lowestOdd; level--)
        {
            int i = 0;
            while (i < n)
            {
                if (levels[visualToLogical[i]] < level)
                {
                    i++;
                    continue;
                }

                int end = i;
                while (end < n && levels[visualToLogical[end]] >= level)
                    end++;
                visualToLogical[i..end].Reverse();
                i = end;
            }
        }
    }

    /// <summary>
    /// The bracket drawn in place of <paramref name="codepoint"/> at an odd (right-to-left) level:
    /// "(" becomes ")" and so on; any other code point is returned as it is.
    /// </summary>
    public static int Mirror(int codepoint) => BidiClassifier.Mirror(codepoint);

    /// <summary>True when the text holds a strong right-to-left character (Arabic or Hebrew letters).</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c >= 0x0590 && BidiClassifier.Classify(c) == BidiClass.R)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The text as it is drawn from left to right: reordered and with brackets mirrored, for tests,
    /// logs and hosts that draw plain strings. Line breaks split paragraphs that are ordered separately.
    /// Marks stay next to their letter but, inside reversed runs, come before it.
    /// </summary>
    public static string ToVisual(string text, bool rightToLeft)
    {
        var result = new StringBuilder(text.Length);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0)
                result.Append('\n');
            AppendVisual(result, paragraph, rightToLeft);
        }

        return result.ToString();
    }

    private static void AppendVisual(StringBuilder result, string paragraph, bool rightToLeft)
    {
        var codepoints = new List<int>(paragraph.Length);
        foreach (var rune in paragraph.EnumerateRunes())
            codepoints.Add(rune.Value);
        var levels = new byte[codepoints.Count];
        var order = new int[codepoints.Count];
        ResolveLevels(codepoints.ToArray(), rightToLeft, levels);
        Reorder(levels, order);
        foreach (int logical in order)
        {
            int c = codepoints[logical];
            if ((levels[logical] & 1) == 1)
                c = Mirror(c);
            result.Append(char.ConvertFromUtf32(c));
        }
    }

    // After neutral resolution every type is L, R, EN or AN.
    private static byte LevelOf(BidiClass type, byte baseLevel) => baseLevel == LeftToRightLevel
        ? (byte)(type switch { BidiClass.R => 1, BidiClass.EN or BidiClass.AN => 2, _ => 0 })
        : type == BidiClass.R ? baseLevel : (byte)(baseLevel + 1);
}
