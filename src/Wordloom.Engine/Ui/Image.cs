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

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0.001f)
            return;
        var rect = PreserveAspect ? FitAspect(RectTransform.Rect) : RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || (Type == ImageType.Filled && fillAmount <= 0))
            return;
        var matrix = context.LocalToRender(Node);
        ImagePainter.Paint(context.Renderer, this, rect, matrix, color);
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
