using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Draws every run with <see cref="IRenderer.DrawGlyphs"/>. The box's top-left corner is at
    /// <paramref name="topLeft"/>; the whole block is scaled by <paramref name="scale"/> and turned
    /// clockwise by <paramref name="rotationDegrees"/> about <paramref name="pivot"/> (the top-left
    /// corner when null), all in canvas pixels.
    /// </summary>
    public void Draw(IRenderer renderer, Vector2 topLeft, Color color, float scale = 1f, float rotationDegrees = 0f,
        Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        EnsureLayout();
        var center = pivot ?? topLeft;
        float radians = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float pixelSize = sizeUsed * scale;
        for (int l = 0; l < lineCount; l++)
        {
            var origin = topLeft + (lines[l].Baseline * scale) - center;
            origin = center + new Vector2((origin.X * cos) - (origin.Y * sin), (origin.X * sin) + (origin.Y * cos));
            for (int r = lines[l].RunStart; r < lines[l].RunStart + lines[l].RunCount; r++)
            {
                var run = runs[r];
                renderer.DrawGlyphs(run.Font, glyphs.AsSpan(run.GlyphStart, run.GlyphCount), origin, pixelSize,
                    rotationDegrees, color);
            }
        }
    }
}
