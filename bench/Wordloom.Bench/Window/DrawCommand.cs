using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Bench.Window;

/// <summary>
/// One recorded drawing call: its points (or glyphs) are the <paramref name="Count"/> entries from
/// <paramref name="Start"/> in the frame's shared lists. <paramref name="Size"/> is the stroke width or the
/// text's pixel size; <paramref name="Origin"/> the text's baseline start; <paramref name="Clip"/> a clip rectangle.
/// </summary>
internal readonly record struct DrawCommand(
    DrawOp Op, int Start, int Count, Color Color, float Size, Vector2 Origin, bool Closed, int Font, RectF Clip);
