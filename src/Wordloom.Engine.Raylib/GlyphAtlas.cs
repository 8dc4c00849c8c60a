using Wordloom.Engine.Text;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Every glyph of one font the renderer has rasterised, over one or more pages: the first holds the code
/// points the game says it may draw, and a code point met later that the font has gets a small page of
/// its own the first time it is drawn.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private readonly FontFace face;
    private readonly byte[] fontFile;
    private readonly bool signedDistance;
    private readonly List<GlyphPage> pages = [];
    private readonly Dictionary<int, (GlyphPage Page, int Index)> glyphs = [];
    private readonly HashSet<int> unavailable = [];

    /// <param name="face">The font.</param>
    /// <param name="codepoints">The code points of the first page.</param>
    /// <param name="signedDistance">Whether glyphs are distance fields (drawn through the text shader).</param>
    /// <param name="prepared">That first page already rasterised on a worker, or null to rasterise it now.</param>
    public GlyphAtlas(FontFace face, IEnumerable<int> codepoints, bool signedDistance, RasterisedGlyphs? prepared = null)
    {
        this.face = face;
        this.signedDistance = signedDistance;
        BaseSize = signedDistance ? SignedDistanceBaseSize : BitmapBaseSize;
        fontFile = File.ReadAllBytes(face.FilePath);
        // The atlas rasterises at the height from ascender to descender, as the font loader measures it.
        var height = face.Ascender - face.Descender;
        EmPerAtlasPixel = height > 0 ? height / BaseSize : 1f / BaseSize;
        AscenderPixels = MathF.Floor(face.Ascender / EmPerAtlasPixel);
        if (prepared != null && prepared.BaseSize == BaseSize)
            Register(GlyphPage.Upload(prepared));
        else
        {
            prepared?.Free();
            AddPage(codepoints);
        }
    }

    /// <summary>The code points of <paramref name="codepoints"/> that the font can draw with ink, each once, in order.</summary>
    public static List<int> Drawable(FontFace face, IEnumerable<int> codepoints)
    {
        var seen = new HashSet<int>();
        var drawable = new List<int>();
        foreach (var c in codepoints)
            if (face.HasGlyph(c) && !IsBlank(c) && seen.Add(c))
                drawable.Add(c);
        return drawable;
    }

    /// <summary>Atlas size for signed-distance glyphs: the shader keeps them sharp far above it.</summary>
    public const int SignedDistanceBaseSize = 64;

    /// <summary>Atlas size for plain glyphs, large enough that mipmapped minification covers the game's text.</summary>
    public const int BitmapBaseSize = 128;

    /// <summary>Ascender-to-descender height, in pixels, the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Em per atlas pixel: multiply by a pixel size to scale atlas pixels to the screen.</summary>
    public float EmPerAtlasPixel { get; }

    /// <summary>The ascender in atlas pixels: glyph offsets are measured from this line.</summary>
    public float AscenderPixels { get; }

    /// <summary>Finds a glyph, rasterising it first when the font has it and no page does yet.</summary>
    public bool TryGet(int codepoint, out GlyphPage page, out int index)
    {
        if (glyphs.TryGetValue(codepoint, out var found))
        {
            (page, index) = found;
            return true;
        }
        page = null!;
        index = -1;
        return false;
    }

    /// <summary>Makes sure every drawable code point of a run is in some page before the run is drawn.</summary>
    public void Ensure(ReadOnlySpan<ShapedGlyph> run)
    {
        List<int>? missing = null;
        foreach (var glyph in run)
        {
            var c = glyph.Codepoint;
            if (glyphs.ContainsKey(c) || unavailable.Contains(c))
                continue;
            if (!face.HasGlyph(c) || IsBlank(c))
            {
                unavailable.Add(c);
                continue;
            }
            missing ??= [];
            if (!missing.Contains(c))
                missing.Add(c);
        }
        if (missing != null)
            AddPage(missing);
    }

    private void AddPage(IEnumerable<int> codepoints)
    {
        var wanted = new List<int>();
        foreach (var c in codepoints)
            if (!glyphs.ContainsKey(c) && face.HasGlyph(c) && !IsBlank(c) && !wanted.Contains(c))
                wanted.Add(c);
        if (wanted.Count == 0)
            return;
        var page = GlyphPage.Build(fontFile, BaseSize, wanted, signedDistance);
        if (page == null)
        {
            foreach (var c in wanted)
                unavailable.Add(c);
            return;
        }
        Register(page);
    }

    private void Register(GlyphPage page)
    {
        pages.Add(page);
        for (var i = 0; i < page.Codepoints.Length; i++)
            glyphs[page.Codepoints[i]] = (page, i);
    }

    // Spaces advance the pen but leave no ink; they need no place in a texture.
    private static bool IsBlank(int codepoint) => codepoint <= 0x20 || codepoint == 0xA0 || (codepoint >= 0x2000 && codepoint <= 0x200F);

    /// <summary>Unloads every page's texture; needs the window's graphics context.</summary>
    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        glyphs.Clear();
    }
}
