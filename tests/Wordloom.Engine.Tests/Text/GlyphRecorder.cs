/*
 * Keeps each DrawGlyphs call as one run, in call order, with the font and rotation that tests need
 * to tell runs apart. The colour is dropped, and the remaining IRenderer members are empty because
 * the interface requires them.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>Records the glyph runs a layout draws; other drawing is ignored.</summary>
internal sealed class GlyphRecorder : IRenderer
{
    public List<(FontFace Font, ShapedGlyph[] Glyphs, Vector2 Origin, float PixelSize, float Rotation)> Runs { get; } = [];

    /// <summary>
    /// The glyphs are copied, since a span cannot be kept in a list.
    /// </summary>
    public void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color) =>
        Runs.Add((font, glyphs.ToArray(), origin, pixelSize, rotationDegrees));

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }
}
