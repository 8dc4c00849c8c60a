/*
 * Maps a code point to its bidirectional class in stages, where the first stage that answers wins.
 * Classify hands code points below 0x100 to Latin and 0x0590 to 0x08FF to RightToLeftBlock; the
 * rest pass a switch of exceptions, a test for marks, the right-to-left ranges and last the
 * general category. The order matters, because the later stages are broad and would misclass code
 * points that the earlier ones pick out. No state is kept between calls.
 */
using System.Globalization;

namespace Wordloom.Engine.Text;

/// <summary>Assigns each code point its <see cref="BidiClass"/>.</summary>
/// <remarks>
/// Exact for Latin, Arabic, Hebrew, the general punctuation and number forms a label can hold; other
/// scripts fall back on their general category, which is right for nearly all of them.
/// </remarks>
internal static class BidiClassifier
{
    /// <summary>The bidirectional class of code point <paramref name="c"/>.</summary>
    public static BidiClass Classify(int c)
    {
        if (c < 0x100)
            return Latin(c);
        if (c is >= 0x0590 and <= 0x08FF)
            return RightToLeftBlock(c);
        switch (c)
        {
            case 0x200B or 0x200C or 0x200D or (>= 0x2060 and <= 0x2064) or (>= 0x206A and <= 0x206F) or 0xFEFF:
                return BidiClass.BN;
            // This mark and the directional controls below have the category Format, so without
            // cases of their own they would reach the last switch, come out as BN and no longer
            // steer the ordering.
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case (>= 0x2000 and <= 0x200A) or 0x2028 or 0x205F or 0x1680 or 0x3000:
                return BidiClass.WS;
            case 0x2029:
                return BidiClass.B;
            case 0x202A:
                return BidiClass.LRE;
            case 0x202B:
                return BidiClass.RLE;
            case 0x202C:
                return BidiClass.PDF;
            case 0x202D:
                return BidiClass.LRO;
            case 0x202E:
                return BidiClass.RLO;
            case 0x2066:
                return BidiClass.LRI;
            case 0x2067:
                return BidiClass.RLI;
            case 0x2068:
                return BidiClass.FSI;
            case 0x2069:
                return BidiClass.PDI;
            // By category 0x202F is a space and would otherwise give WS; as CS it can join the
            // digits on both sides of it into one number.
            case 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A:
                return BidiClass.CS;
            case (>= 0x2030 and <= 0x2034) or (>= 0x20A0 and <= 0x20CF) or 0x2213 or 0x212E or 0xFE5F or 0xFE69
                or 0xFE6A or (>= 0xFF03 and <= 0xFF05) or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6:
                return BidiClass.ET;
            // Full-width digits have the category DecimalDigitNumber, which the last switch maps
            // to L, so they must be caught here to count as European digits.
            case 0x2070 or (>= 0x2074 and <= 0x2079) or (>= 0x2080 and <= 0x2089) or 0x2488 or 0x249B
                or (>= 0xFF10 and <= 0xFF19):
                return BidiClass.EN;
            case 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return BidiClass.ES;
            // These lie inside the 0xFB50 to 0xFDFF range that returns AL further down, so they
            // have to be tested first.
            case 0xFD3E or 0xFD3F or (>= 0xFD40 and <= 0xFD4F) or 0xFDCF or 0xFDFD or 0xFDFE or 0xFDFF:
                return BidiClass.ON;
        }

        // Marks are tested before the ranges because the ranges contain some: 0xFB1E lies within
        // 0xFB1D to 0xFB4F but must give NSM, not R.
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (c is (>= 0xFB1D and <= 0xFB4F) or (>= 0x10800 and <= 0x10CFF) or (>= 0x1E800 and <= 0x1EC6F))
            return BidiClass.R;
        if (c is (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE) or (>= 0x1EC70 and <= 0x1EFFF))
            return BidiClass.AL;
        // Digits that get this far, such as the Devanagari digit 0x0966, give L like letters.
        // Punctuation, symbols, unassigned code points and lone surrogates end as ON.
        return category switch
        {
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.Format => BidiClass.BN,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    // Hebrew is R; Arabic, Syriac and Thaana are AL; NKo, Samaritan and Mandaic are R again.
    private static BidiClass RightToLeftBlock(int c)
    {
        switch (c)
        {
            case (>= 0x0600 and <= 0x0605) or (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or 0x06DD or 0x0890
                or 0x0891 or 0x08E2:
                return BidiClass.AN;
            case 0x0606 or 0x0607 or 0x060E or 0x060F or 0x06DE or 0x06E9 or 0x07F6 or 0x07F7 or 0x07F8 or 0x07F9:
                return BidiClass.ON;
            case 0x0609 or 0x060A or 0x066A:
                return BidiClass.ET;
            case 0x060C:
                return BidiClass.CS;
            // These digits count as European although they lie in the Arabic block, unlike 0x0660
            // to 0x0669 above, which are AN.
            case >= 0x06F0 and <= 0x06F9:
                return BidiClass.EN;
            case 0x061C:
                return BidiClass.AL; // the Arabic letter mark
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        return c is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) ? BidiClass.AL : BidiClass.R;
    }

    /// <summary>
    /// The arm for control characters must stay below those for tab, line breaks and form feed, so
    /// that only the controls left over become BN. The letter ranges skip 0xD7 and 0xF7, the
    /// multiplication and division signs, which fall through to ON.
    /// </summary>
    private static BidiClass Latin(int c) => c switch
    {
        >= '0' and <= '9' => BidiClass.EN,
        (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') => BidiClass.L,
        '\t' or '\v' or '\u001F' => BidiClass.S,
        '\n' or '\r' or (>= '\u001C' and <= '\u001E') or '\u0085' => BidiClass.B,
        ' ' or '\f' => BidiClass.WS,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' or (>= '\u00A2' and <= '\u00A5') or '\u00B0' or '\u00B1' => BidiClass.ET,
        ',' or '.' or '/' or ':' or '\u00A0' => BidiClass.CS,
        '\u00B2' or '\u00B3' or '\u00B9' => BidiClass.EN,
        '\u00AA' or '\u00B5' or '\u00BA' or (>= '\u00C0' and <= '\u00D6') or (>= '\u00D8' and <= '\u00F6')
            or (>= '\u00F8' and <= '\u00FF') => BidiClass.L,
        < ' ' or (>= '\u007F' and <= '\u009F') or '\u00AD' => BidiClass.BN,
        _ => BidiClass.ON,
    };
}
