using System.Text;

namespace Wordloom.Engine.Text;

/// <summary>
/// Visual ordering of one paragraph of mixed right-to-left and left-to-right text by the Unicode
/// bidirectional algorithm: Arabic words with Latin words, numbers, signs, brackets and the explicit
/// embedding and isolate controls, so a label reads as it would in any other program on the desktop.
/// </summary>
/// <remarks>
/// After an Arabic letter, European digits count as an Arabic number: "خصم 50%" is drawn with the
/// sign at the number's left, "%50", and "+25" as "25+", as Arabic readers see them elsewhere.
/// Levels: right-to-left text odd, left-to-right text and numbers even; a line is reversed from its
/// highest level down, and mirrored characters at odd levels are drawn as their mirror image.
/// </remarks>
public static class BidiLine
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
        Span<BidiClass> types = n <= 512 ? stackalloc BidiClass[n] : new BidiClass[n];
        for (int i = 0; i < n; i++)
            types[i] = BidiClassifier.Classify(codepoints[i]);
        BidiParagraph.ForThisThread.Resolve(types, codepoints, rightToLeft ? RightToLeftLevel : LeftToRightLevel, levels);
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
    public static int Mirror(int codepoint) => BidiBrackets.Mirror(codepoint);

    /// <summary>True when the text holds a strong right-to-left character (Arabic or Hebrew letters).</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c >= 0x0590 && BidiClassifier.Classify(c) is BidiClass.R or BidiClass.AL)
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
}
