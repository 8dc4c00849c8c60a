namespace Wordloom.Engine.Text;

/// <summary>
/// The metrics of one TrueType/OpenType font file: vertical metrics, horizontal advances and the
/// character map. Read by our own small parser so that layout can be measured without a window;
/// the window host loads the same file for drawing. All metrics are fractions of the em, so a
/// caller multiplies by its font size in pixels.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> glyphs;
    private readonly float[] advances;
    private readonly float[]? inkBounds;

    private FontFace(string name, string filePath, int unitsPerEm, float ascender, float descender, float lineGap,
        Dictionary<int, int> glyphs, float[] advances, float[]? inkBounds)
    {
        Name = name;
        FilePath = filePath;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.glyphs = glyphs;
        this.advances = advances;
        this.inkBounds = inkBounds;
    }

    /// <summary>The font's full name from its name table (the file name when the table has none).</summary>
    public string Name { get; }

    /// <summary>The path the font was loaded from, as given to <see cref="Load"/>.</summary>
    public string FilePath { get; }

    /// <summary>Design units per em (head table).</summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in em (hhea ascender).</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, in em; negative for fonts that descend below it (hhea descender).</summary>
    public float Descender { get; }

    /// <summary>Extra space between lines, in em (hhea lineGap).</summary>
    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance, in em: ascender − descender + line gap.</summary>
    public float LineHeight => Ascender - Descender + LineGap;

    /// <summary>Reads a font file.</summary>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    /// <exception cref="InvalidDataException">The file is not a readable TrueType/OpenType font.</exception>
    public static FontFace Load(string path)
    {
        var font = new SfntReader(File.ReadAllBytes(path), path);

        int head = font.Require("head");
        int unitsPerEm = font.U16(head + 18);
        if (unitsPerEm < 16 || unitsPerEm > 16384)
            throw font.Fail($"unitsPerEm {unitsPerEm} is out of range");

        int numGlyphs = font.U16(font.Require("maxp") + 4);
        if (numGlyphs == 0)
            throw font.Fail("the font has no glyphs");

        int hhea = font.Require("hhea");
        float em = unitsPerEm;
        float ascender = font.S16(hhea + 4) / em;
        float descender = font.S16(hhea + 6) / em;
        float lineGap = font.S16(hhea + 8) / em;
        int numberOfHMetrics = font.U16(hhea + 34);
        if (numberOfHMetrics == 0 || numberOfHMetrics > numGlyphs)
            throw font.Fail($"numberOfHMetrics {numberOfHMetrics} does not fit {numGlyphs} glyphs");

        // hmtx holds (advance, lsb) pairs for the first numberOfHMetrics glyphs; the rest repeat the last advance.
        int hmtx = font.Require("hmtx");
        var advances = new float[numGlyphs];
        for (int g = 0; g < numGlyphs; g++)
            advances[g] = g < numberOfHMetrics ? font.U16(hmtx + (4 * g)) / em : advances[numberOfHMetrics - 1];

        var glyphs = CmapParser.Read(font, numGlyphs);
        string name = NameTableParser.Read(font) ?? System.IO.Path.GetFileNameWithoutExtension(path);
        var inkBounds = GlyphBoundsParser.Read(font, numGlyphs, em);
        return new FontFace(name, path, unitsPerEm, ascender, descender, lineGap, glyphs, advances, inkBounds);
    }

    /// <summary>Whether the font maps the code point to a real glyph (not .notdef).</summary>
    public bool HasGlyph(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>Horizontal advance of the code point's glyph in em; a missing glyph advances like .notdef.</summary>
    public float Advance(int codepoint) => advances[GlyphId(codepoint)];

    /// <summary>
    /// The code points of <paramref name="wanted"/> that the font can draw, in first-seen order without
    /// repeats: the list a host passes when it rasterises an atlas for the font.
    /// </summary>
    public IReadOnlyList<int> SupportedCodepoints(IEnumerable<int> wanted)
    {
        var seen = new HashSet<int>();
        var result = new List<int>();
        foreach (int codepoint in wanted)
        {
            if (HasGlyph(codepoint) && seen.Add(codepoint))
                result.Add(codepoint);
        }

        return result;
    }

    /// <summary>Glyph id of a code point, 0 (.notdef) when the font lacks it.</summary>
    internal int GlyphId(int codepoint) => glyphs.TryGetValue(codepoint, out int glyph) ? glyph : 0;

    /// <summary>
    /// Left and right edge of the code point's outline in em from its pen position; layout centres
    /// Arabic marks over their letter with it. Without TrueType outlines this is (0, advance).
    /// </summary>
    internal (float Left, float Right) InkExtent(int codepoint)
    {
        int glyph = GlyphId(codepoint);
        return inkBounds is null ? (0f, advances[glyph]) : (inkBounds[2 * glyph], inkBounds[(2 * glyph) + 1]);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
