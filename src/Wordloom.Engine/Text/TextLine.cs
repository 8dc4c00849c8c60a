using System.Numerics;

namespace Wordloom.Engine.Text;

/// <summary>
/// One laid-out line. <see cref="Baseline"/> is the left end of its baseline in pixels from the
/// layout box's top-left corner; the x of its glyphs are em from there. The ranges index
/// <see cref="TextLayout.Runs"/> and <see cref="TextLayout.Glyphs"/>.
/// </summary>
/// <param name="RunStart">First run of the line.</param>
/// <param name="RunCount">Number of runs (0 for an empty line).</param>
/// <param name="GlyphStart">First glyph of the line.</param>
/// <param name="GlyphCount">Number of glyphs.</param>
/// <param name="Width">Advance width of the line in pixels, trailing spaces left out.</param>
/// <param name="Baseline">Left end of the baseline in pixels from the box's top-left.</param>
public readonly record struct TextLine(int RunStart, int RunCount, int GlyphStart, int GlyphCount, float Width, Vector2 Baseline);
