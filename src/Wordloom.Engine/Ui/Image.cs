using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Draws a procedural sprite over the node's rectangle: simple, nine-sliced (the corner radius keeps
/// its size) or filled (a fraction revealed horizontally, vertically or radially).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite covers the rectangle.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="Ui.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill runs clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The revealed fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales the nine-slice border of a sliced image.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle (icons).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Draws over the whole window instead of the node's rectangle (backdrops, dims, the fader), so a
    /// window wider or taller than the canvas shows no bars. Only for unrotated, full-screen nodes.
    /// </summary>
    public bool FillsWindow { get; set; }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0.001f)
            return;
        var matrix = context.LocalToRender(Node);
        var rect = FillsWindow ? WindowInLocal(context, matrix)
            : PreserveAspect ? FitAspect(RectTransform.Rect) : RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || (Type == ImageType.Filled && fillAmount <= 0))
            return;
        ImagePainter.Paint(context.Renderer, this, rect, matrix, color);
    }

    // The visible window mapped back into the node's space: the rectangle grows to the window's edges.
    private RectF WindowInLocal(DrawContext context, Matrix3x2 matrix)
    {
        var own = RectTransform.Rect;
        if (!Matrix3x2.Invert(matrix, out var inverse))
            return own;
        var visible = context.Camera.VisibleRect;
        var a = Vector2.Transform(visible.Min, inverse);
        var b = Vector2.Transform(visible.Max, inverse);
        var min = Vector2.Min(Vector2.Min(a, b), own.Min);
        var max = Vector2.Max(Vector2.Max(a, b), own.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private RectF FitAspect(RectF rect)
    {
        if (Sprite == null || Sprite.Width <= 0 || Sprite.Height <= 0)
            return rect;
        var scale = Math.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
        var size = new Vector2(Sprite.Width * scale, Sprite.Height * scale);
        var c = rect.Center;
        return new RectF(c.X - (size.X / 2), c.Y - (size.Y / 2), size.X, size.Y);
    }
}
