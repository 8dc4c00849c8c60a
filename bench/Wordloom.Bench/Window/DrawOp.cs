namespace Wordloom.Bench.Window;

/// <summary>The kinds of drawing a frame is made of, as the engine hands them to its renderer.</summary>
internal enum DrawOp : byte
{
    Fill,
    Gradient,
    Polyline,
    Glyphs,
    PushClip,
    PopClip,
}
