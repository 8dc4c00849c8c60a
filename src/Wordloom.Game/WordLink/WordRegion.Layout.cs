using System.Numerics;

namespace Wordloom.WordLink;

// Placing the slots on the grid, centring the board and fitting it into its frame.
public sealed partial class WordRegion
{
    /// <summary>The frame's height beyond the board's: room above and below the cells.</summary>
    public const float FrameMarginY = 80f;

    /// <summary>The frame's least height unless the scene sets another.</summary>
    public const float DefaultMinFrameHeight = 450f;

    /// <summary>Height the board may fill before it is shrunk; the scene sets it from the space there is.</summary>
    public float availableHeight = 600f;

    /// <summary>The frame's least height.</summary>
    public float minFrameHeight = DefaultMinFrameHeight;

    /// <summary>Lays the slots out, centres the board on its container and fits it into the frame.</summary>
    public void SetLinesPosition()
    {
        var container = lineWordsTr ?? throw new InvalidOperationException("WordRegion.lineWordsTr is not set in the scene.");
        var step = cellSize * 1.08f;
        foreach (var line in lines)
        {
            var p = line.crossedWord!.position;
            line.Node.LocalPosition = new Vector3(p.x * step, p.y * step, 0);
        }

        float minX = 2147483648.0f, minY = 2147483648.0f;
        float maxX = -2147483648.0f, maxY = -2147483648.0f;
        foreach (var line in lines)
        {
            foreach (var cell in line.cells)
            {
                var c = cell.Node.Position;
                minX = Math.Min(minX, c.X);
                minY = Math.Min(minY, c.Y);
                maxX = Math.Max(maxX, c.X);
                maxY = Math.Max(maxY, c.Y);
            }
        }

        // Half a cell of margin, in world units (100 layout units to one).
        var m = cellSize / 200f;
        minX -= m;
        minY -= m;
        maxX += m;
        maxY += m;

        var centre = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0);
        var shift = container.Position - centre;
        foreach (var child in container.Children)
            child.Position += shift;

        var bw = (maxX - minX) * 100f;
        var bh = (maxY - minY) * 100f;
        var aw = (rootCanvas?.Size.X ?? 720f) - 64f;
        var f = bw / bh < aw / availableHeight ? availableHeight / bh : aw / bw;
        f = Math.Min(f, 1f);
        container.LocalScale = new Vector3(f, f, f);

        parentTr?.SetSize(new Vector2(Math.Max(600f, (bw * f) + 64f), Math.Max(minFrameHeight, (bh * f) + FrameMarginY)));
    }
}
