namespace Wordloom.Engine.Text;

/// <summary>
/// A primary font with fallbacks: each code point is drawn by the first font that has a glyph for
/// it, so an English label can hold an Arabic word and the other way round. Vertical metrics
/// (line height, ascender) come from the primary font.
/// </summary>
public sealed class FontSet
{
    private readonly FontFace[] faces;

    /// <summary>Creates a set that tries <paramref name="primary"/> first, then the fallbacks in order.</summary>
    public FontSet(FontFace primary, params FontFace[] fallbacks)
    {
        ArgumentNullException.ThrowIfNull(primary);
        faces = [primary, .. fallbacks];
    }

    /// <summary>The font tried first; it also draws code points that no font of the set has.</summary>
    public FontFace Primary => faces[0];

    /// <summary>The font that draws the code point: the first with a glyph for it, else the primary.</summary>
    public FontFace FaceFor(int codepoint)
    {
        foreach (var face in faces)
        {
            if (face.HasGlyph(codepoint))
                return face;
        }

        return faces[0];
    }

    /// <summary>True when some font of the set has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint)
    {
        foreach (var face in faces)
        {
            if (face.HasGlyph(codepoint))
                return true;
        }

        return false;
    }

    /// <inheritdoc />
    public override string ToString() => string.Join(" + ", faces.Select(f => f.Name));
}
