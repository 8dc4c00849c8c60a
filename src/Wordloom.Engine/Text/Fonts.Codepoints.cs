namespace Wordloom.Engine.Text;

public static partial class Fonts
{
    private static readonly int[] Wanted = BuildWanted();

    /// <summary>
    /// The code points a host rasterises into the atlas of <paramref name="face"/>: of every code point
    /// the texts may draw (Basic Latin, Latin-1, the Arabic letters, marks, digits and punctuation, the
    /// presentation forms the shaper writes, common typographic punctuation and a few symbols), those
    /// the font has, in that order.
    /// </summary>
    public static IReadOnlyList<int> CodepointsFor(FontFace face) => face.SupportedCodepoints(Wanted);

    private static int[] BuildWanted()
    {
        var wanted = new List<int>();
        AddRange(wanted, 0x0020, 0x007E); // Basic Latin
        AddRange(wanted, 0x00A0, 0x00FF); // Latin-1 letters and signs
        wanted.AddRange([0x060C, 0x061B, 0x061F, 0x066A, 0x066B, 0x066C, 0x06D4]); // Arabic punctuation
        AddRange(wanted, 0x0621, 0x063A); // Arabic letters
        AddRange(wanted, 0x0640, 0x0655); // tatweel, letters feh to yeh, tashkeel
        AddRange(wanted, 0x0660, 0x0671); // Arabic-Indic digits, superscript alef, alef wasla
        wanted.AddRange([0x0679, 0x067E, 0x0686, 0x0688, 0x0691, 0x0698, 0x06A4, 0x06A9, 0x06AF, 0x06BA,
            0x06BE, 0x06C1, 0x06CC, 0x06D2, 0x06D3]); // Persian and Urdu letters
        AddRange(wanted, 0x06F0, 0x06F9); // Eastern Arabic-Indic digits
        wanted.AddRange(ArabicShaper.PresentationForms);
        wanted.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2039, 0x203A,
            0x20AC, 0x2605, 0x2713, 0x2714, 0x2717, 0x2764]); // dashes, quotes, bullet, ellipsis, €, ★, ✓, ✔, ✗, ❤
        return [.. wanted.Distinct()];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++)
            list.Add(c);
    }
}
