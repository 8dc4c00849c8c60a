namespace Wordloom.Engine.Text;

/// <summary>
/// Consecutive glyphs of one line drawn with the same font: one <c>IRenderer.DrawGlyphs</c> call.
/// The range indexes <see cref="TextLayout.Glyphs"/>.
/// </summary>
public readonly record struct TextRun(FontFace Font, int GlyphStart, int GlyphCount);
