using System.Globalization;

namespace Wordloom.Engine.Text;

/// <summary>Assigns each code point its <see cref="BidiClass"/> and its mirrored bracket.</summary>
internal static class BidiClassifier
{
    public static BidiClass Classify(int c)
    {
        if (c < 0x80)
            return Ascii(c);
        switch (c)
        {
            case 0x00A0 or 0x060C or 0x202F:
                return BidiClass.CS;
            case 0x00A2 or 0x00A3 or 0x00A4 or 0x00A5 or 0x00B0 or 0x00B1 or 0x066A or (>= 0x2030 and <= 0x2034)
                or (>= 0x20A0 and <= 0x20CF):
                return BidiClass.ET;
            case 0x00B2 or 0x00B3 or 0x00B9 or (>= 0x06F0 and <= 0x06F9):
                return BidiClass.EN;
            case (>= 0x0600 and <= 0x0605) or (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C:
                return BidiClass.AN;
            case 0x2212:
                return BidiClass.ES;
            case 0x200E:
                return BidiClass.L; // left-to-right mark
            case 0x200F or 0x061C:
                return BidiClass.R; // right-to-left and Arabic letter marks
            case (>= 0x2000 and <= 0x200A) or 0x2028 or 0x2029:
                return BidiClass.WS;
            case (>= 0x200B and <= 0x200D) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or 0xFEFF:
                // Embedding and isolate controls are not honoured; they simply stay out of the way.
                return BidiClass.NSM;
            case 0xFD3E or 0xFD3F:
                return BidiClass.ON; // ornate parentheses
        }

        var category = c > 0xFFFF ? CharUnicodeInfo.GetUnicodeCategory(c) : char.GetUnicodeCategory((char)c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        bool rightToLeftBlock = c is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE);
        if (rightToLeftBlock)
            return BidiClass.R;
        return category switch
        {
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    /// <summary>The bracket that mirrors <paramref name="c"/> in right-to-left text, or c itself.</summary>
    public static int Mirror(int c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        '\u2039' => '\u203A',
        '\u203A' => '\u2039',
        '\u2264' => '\u2265',
        '\u2265' => '\u2264',
        _ => c,
    };

    private static BidiClass Ascii(int c) => c switch
    {
        >= '0' and <= '9' => BidiClass.EN,
        (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') => BidiClass.L,
        ' ' or '\t' or '\n' or '\r' or '\f' or '\v' or '\u001F' or (>= '\u001C' and <= '\u001E') => BidiClass.WS,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' => BidiClass.ET,
        ',' or '.' or '/' or ':' => BidiClass.CS,
        < ' ' or '\u007F' => BidiClass.NSM,
        _ => BidiClass.ON,
    };
}
