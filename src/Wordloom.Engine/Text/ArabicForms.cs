namespace Wordloom.Engine.Text;

/// <summary>
/// The contextual forms of the Arabic-script letters that Unicode encodes as presentation forms,
/// and each letter's joining type. A letter's joining type follows from the forms it has: one with
/// initial and medial forms joins on both sides, one with only a final form joins to the letter
/// before it, and a letter we cannot shape does not join, so its neighbours never take a form
/// that would point at a letter drawn unjoined.
/// </summary>
internal static class ArabicForms
{
    private const int First = 0x0620;
    private const int Last = 0x06FF;

    // base, final, initial, medial (0 where Unicode has no such form). The isolated form is the base
    // letter itself: every Arabic font draws a lone base letter in its isolated shape.
    private static readonly ushort[] Table =
    [
        0x0622, 0xFE82, 0x0000, 0x0000, // alef with madda above
        0x0623, 0xFE84, 0x0000, 0x0000, // alef with hamza above
        0x0624, 0xFE86, 0x0000, 0x0000, // waw with hamza above
        0x0625, 0xFE88, 0x0000, 0x0000, // alef with hamza below
        0x0626, 0xFE8A, 0xFE8B, 0xFE8C, // yeh with hamza above
        0x0627, 0xFE8E, 0x0000, 0x0000, // alef
        0x0628, 0xFE90, 0xFE91, 0xFE92, // beh
        0x0629, 0xFE94, 0x0000, 0x0000, // teh marbuta
        0x062A, 0xFE96, 0xFE97, 0xFE98, // teh
        0x062B, 0xFE9A, 0xFE9B, 0xFE9C, // theh
        0x062C, 0xFE9E, 0xFE9F, 0xFEA0, // jeem
        0x062D, 0xFEA2, 0xFEA3, 0xFEA4, // hah
        0x062E, 0xFEA6, 0xFEA7, 0xFEA8, // khah
        0x062F, 0xFEAA, 0x0000, 0x0000, // dal
        0x0630, 0xFEAC, 0x0000, 0x0000, // thal
        0x0631, 0xFEAE, 0x0000, 0x0000, // reh
        0x0632, 0xFEB0, 0x0000, 0x0000, // zain
        0x0633, 0xFEB2, 0xFEB3, 0xFEB4, // seen
        0x0634, 0xFEB6, 0xFEB7, 0xFEB8, // sheen
        0x0635, 0xFEBA, 0xFEBB, 0xFEBC, // sad
        0x0636, 0xFEBE, 0xFEBF, 0xFEC0, // dad
        0x0637, 0xFEC2, 0xFEC3, 0xFEC4, // tah
        0x0638, 0xFEC6, 0xFEC7, 0xFEC8, // zah
        0x0639, 0xFECA, 0xFECB, 0xFECC, // ain
        0x063A, 0xFECE, 0xFECF, 0xFED0, // ghain
        0x0641, 0xFED2, 0xFED3, 0xFED4, // feh
        0x0642, 0xFED6, 0xFED7, 0xFED8, // qaf
        0x0643, 0xFEDA, 0xFEDB, 0xFEDC, // kaf
        0x0644, 0xFEDE, 0xFEDF, 0xFEE0, // lam
        0x0645, 0xFEE2, 0xFEE3, 0xFEE4, // meem
        0x0646, 0xFEE6, 0xFEE7, 0xFEE8, // noon
        0x0647, 0xFEEA, 0xFEEB, 0xFEEC, // heh
        0x0648, 0xFEEE, 0x0000, 0x0000, // waw
        0x0649, 0xFEF0, 0xFBE8, 0xFBE9, // alef maksura
        0x064A, 0xFEF2, 0xFEF3, 0xFEF4, // yeh
        0x0671, 0xFB51, 0x0000, 0x0000, // alef wasla
        0x0679, 0xFB67, 0xFB68, 0xFB69, // tteh
        0x067A, 0xFB5F, 0xFB60, 0xFB61, // tteheh
        0x067B, 0xFB53, 0xFB54, 0xFB55, // beeh
        0x067E, 0xFB57, 0xFB58, 0xFB59, // peh
        0x067F, 0xFB63, 0xFB64, 0xFB65, // teheh
        0x0680, 0xFB5B, 0xFB5C, 0xFB5D, // beheh
        0x0683, 0xFB77, 0xFB78, 0xFB79, // nyeh
        0x0684, 0xFB73, 0xFB74, 0xFB75, // dyeh
        0x0686, 0xFB7B, 0xFB7C, 0xFB7D, // tcheh
        0x0687, 0xFB7F, 0xFB80, 0xFB81, // tcheheh
        0x0688, 0xFB89, 0x0000, 0x0000, // ddal
        0x068C, 0xFB85, 0x0000, 0x0000, // dahal
        0x068D, 0xFB83, 0x0000, 0x0000, // ddahal
        0x068E, 0xFB87, 0x0000, 0x0000, // dul
        0x0691, 0xFB8D, 0x0000, 0x0000, // rreh
        0x0698, 0xFB8B, 0x0000, 0x0000, // jeh
        0x06A4, 0xFB6B, 0xFB6C, 0xFB6D, // veh
        0x06A6, 0xFB6F, 0xFB70, 0xFB71, // peheh
        0x06A9, 0xFB8F, 0xFB90, 0xFB91, // keheh
        0x06AD, 0xFBD4, 0xFBD5, 0xFBD6, // ng
        0x06AF, 0xFB93, 0xFB94, 0xFB95, // gaf
        0x06B1, 0xFB9B, 0xFB9C, 0xFB9D, // ngoeh
        0x06B3, 0xFB97, 0xFB98, 0xFB99, // gueh
        0x06BA, 0xFB9F, 0x0000, 0x0000, // noon ghunna
        0x06BB, 0xFBA1, 0xFBA2, 0xFBA3, // rnoon
        0x06BE, 0xFBAB, 0xFBAC, 0xFBAD, // heh doachashmee
        0x06C0, 0xFBA5, 0x0000, 0x0000, // heh with yeh above
        0x06C1, 0xFBA7, 0xFBA8, 0xFBA9, // heh goal
        0x06C5, 0xFBE1, 0x0000, 0x0000, // kirghiz oe
        0x06C6, 0xFBDA, 0x0000, 0x0000, // oe
        0x06C7, 0xFBD8, 0x0000, 0x0000, // u
        0x06C8, 0xFBDC, 0x0000, 0x0000, // yu
        0x06C9, 0xFBE3, 0x0000, 0x0000, // kirghiz yu
        0x06CB, 0xFBDF, 0x0000, 0x0000, // ve
        0x06CC, 0xFBFD, 0xFBFE, 0xFBFF, // farsi yeh
        0x06D0, 0xFBE5, 0xFBE6, 0xFBE7, // e
        0x06D2, 0xFBAF, 0x0000, 0x0000, // yeh barree
        0x06D3, 0xFBB1, 0x0000, 0x0000, // yeh barree with hamza above
    ];

    private static readonly (JoiningType Type, ushort Final, ushort Initial, ushort Medial)[] Letters = Build();

    /// <summary>The joining type of a code point.</summary>
    public static JoiningType JoiningOf(int c)
    {
        if (c is >= First and <= Last && Letters[c - First].Type != JoiningType.NonJoining)
            return Letters[c - First].Type;
        if (c is 0x0640 or 0x200D)
            return JoiningType.JoinCausing; // tatweel and zero-width joiner
        if (c == 0x200C)
            return JoiningType.NonJoining; // zero-width non-joiner
        if (c > 0xFFFF)
            return JoiningType.NonJoining;
        var category = char.GetUnicodeCategory((char)c);
        return category is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.EnclosingMark
            or System.Globalization.UnicodeCategory.Format
            ? JoiningType.Transparent
            : JoiningType.NonJoining;
    }

    /// <summary>The letter's form for the joins it makes; 0 when Unicode has no such form.</summary>
    public static int Form(int c, bool joinsBefore, bool joinsAfter)
    {
        if (c is < First or > Last)
            return 0;
        var letter = Letters[c - First];
        return (joinsBefore, joinsAfter) switch
        {
            (true, true) => letter.Medial,
            (false, true) => letter.Initial,
            (true, false) => letter.Final,
            _ => c,
        };
    }

    /// <summary>Every presentation form of the table, in table order.</summary>
    public static IEnumerable<int> AllForms()
    {
        for (int i = 0; i < Table.Length; i += 4)
        {
            for (int k = 1; k < 4; k++)
            {
                if (Table[i + k] != 0)
                    yield return Table[i + k];
            }
        }
    }

    private static (JoiningType, ushort, ushort, ushort)[] Build()
    {
        var letters = new (JoiningType, ushort, ushort, ushort)[Last - First + 1];
        for (int i = 0; i < Table.Length; i += 4)
        {
            ushort final = Table[i + 1], initial = Table[i + 2], medial = Table[i + 3];
            var type = initial != 0 && medial != 0 ? JoiningType.Dual
                : final != 0 ? JoiningType.Right
                : JoiningType.NonJoining;
            letters[Table[i] - First] = (type, final, initial, medial);
        }

        return letters;
    }
}
