using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Bench.Window;

/// <summary>Everything one frame drew, in canvas pixels (origin top-left, y down), ready to be drawn again.</summary>
internal sealed class RecordedFrame
{
    public List<DrawCommand> Commands { get; } = [];

    public List<Vector2> Points { get; } = [];

    /// <summary>Corner colours of gradient fills, parallel to their points.</summary>
    public List<Color> Colors { get; } = [];

    public List<ShapedGlyph> Glyphs { get; } = [];

    public void Clear()
    {
        Commands.Clear();
        Points.Clear();
        Colors.Clear();
        Glyphs.Clear();
    }

    /// <summary>Filled and stroked shapes.</summary>
    public int Shapes
    {
        get
        {
            var n = 0;
            foreach (var c in Commands)
                if (c.Op is DrawOp.Fill or DrawOp.Gradient or DrawOp.Polyline)
                    n++;
            return n;
        }
    }

    /// <summary>Glyphs with ink (spaces are not drawn).</summary>
    public int InkedGlyphs
    {
        get
        {
            var n = 0;
            foreach (var g in Glyphs)
                if (g.Codepoint > 0x20)
                    n++;
            return n;
        }
    }
}
