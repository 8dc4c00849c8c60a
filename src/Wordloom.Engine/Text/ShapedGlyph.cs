namespace Wordloom.Engine.Text;

/// <summary>
/// One glyph of a laid-out line: the code point to draw (after Arabic shaping, a presentation form)
/// and its pen position from the start of the line, in em.
/// </summary>
public readonly record struct ShapedGlyph(int Codepoint, float X);
