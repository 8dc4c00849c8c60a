using System.Numerics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// The drawing back end. Coordinates are canvas pixels of the 720 × 1280 canvas with the origin at
/// the top-left and y pointing down; the host scales the canvas into its window.
/// </summary>
public interface IRenderer
{
    /// <summary>Fills a convex polygon given in either winding.</summary>
    void FillConvex(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Fills a convex polygon with one colour per corner, blended across it.</summary>
    void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors);

    /// <summary>Strokes a line through the points with round joins.</summary>
    void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed);

    /// <summary>
    /// Draws one laid-out line of glyphs. <paramref name="origin"/> is the left end of the baseline,
    /// glyph x offsets are in em, <paramref name="pixelSize"/> is the em size and the run is turned by
    /// <paramref name="rotationDegrees"/> (clockwise on screen) about the origin.
    /// </summary>
    void DrawGlyphs(FontFace font, ReadOnlySpan<ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color);

    /// <summary>Limits drawing to an axis-aligned rectangle (nested clips intersect).</summary>
    void PushClip(RectF rect);

    /// <summary>Removes the last clip.</summary>
    void PopClip();
}
