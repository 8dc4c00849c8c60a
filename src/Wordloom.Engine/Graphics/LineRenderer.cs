using System.Numerics;

namespace Wordloom.Engine.Graphics;

/// <summary>
/// Draws a thick line with round joins through points given in world space (or in the node's local
/// space when <see cref="UseWorldSpace"/> is off).
/// </summary>
public sealed class LineRenderer : Drawable
{
    private readonly List<Vector3> positions = [];
    private Vector2[] scratch = new Vector2[64];

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Line colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the points are world positions (otherwise local to the node).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Number of points.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < positions.Count)
                positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value)
                positions.Add(Vector3.Zero);
        }
    }

    /// <summary>Makes room for <paramref name="count"/> points, so lines up to that length are set and drawn without allocating.</summary>
    public void EnsureCapacity(int count)
    {
        positions.EnsureCapacity(count);
        if (scratch.Length < count)
            scratch = new Vector2[count];
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        for (var i = 0; i < points.Count; i++)
            positions.Add(points[i]);
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        if (positions.Count < 2)
            return;
        if (scratch.Length < positions.Count)
            scratch = new Vector2[positions.Count * 2];
        var camera = context.Camera;
        for (var i = 0; i < positions.Count; i++)
        {
            var world = UseWorldSpace ? positions[i] : Node.TransformPoint(positions[i]);
            scratch[i] = camera.WorldToRender(world);
        }
        context.Renderer.DrawPolyline(scratch.AsSpan(0, positions.Count), Width * Camera.UnitsPerWorldUnit, Color.Fade(context.Alpha), closed: false);
    }
}
