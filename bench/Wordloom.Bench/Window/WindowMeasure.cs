using Wordloom.Bench.Frames;

namespace Wordloom.Bench.Window;

/// <summary>
/// What a window run measured besides the game's own frames: for every measured frame of each looping
/// scenario, the bare Raylib loop's drawing of that same frame, and the frame's content.
/// </summary>
internal sealed class WindowMeasure
{
    public Dictionary<string, FrameSample[]> Baseline { get; } = [];

    /// <summary>Shapes and glyphs summed over the measured frames of each scenario.</summary>
    public Dictionary<string, (long Shapes, long Glyphs, int Frames)> Content { get; } = [];
}
