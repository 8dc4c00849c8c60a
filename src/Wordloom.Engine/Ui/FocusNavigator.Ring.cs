using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

// The focus ring: an outline just outside the focused button, following its shape, light over a dark
// edge so it reads on pale and dark screens alike.
public sealed partial class FocusNavigator
{
    private readonly Vector2[] ringPoints = new Vector2[ShapeBuilder.MaxPoints];

    /// <summary>The ring's colour.</summary>
    public Color RingColor { get; set; } = new(1f, 0.86f, 0.25f, 1f);

    /// <summary>The dark edge drawn under the ring.</summary>
    public Color RingEdgeColor { get; set; } = new(0.1f, 0.08f, 0.2f, 0.7f);

    /// <summary>Width of the ring in canvas units.</summary>
    public float RingWidth { get; set; } = 5f;

    /// <summary>Gap between the button's edge and the ring, in canvas units.</summary>
    public float RingGap { get; set; } = 6f;

    /// <summary>Corner radius of the ring, in canvas units, around a button whose face is not a known rounded shape.</summary>
    public float RingCornerRadius { get; set; } = 28f;

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        if (!RingVisible || focused is not { IsActiveAndEnabled: true } button
            || button.Node.GetComponent<RectTransform>() is not { } rect)
            return;
        var matrix = context.LocalToRender(button.Node);
        var pixelScale = new Vector2(matrix.M11, matrix.M12).Length();
        if (pixelScale <= 1e-4f)
            return;
        // Gap and corner are kept in canvas units however the button is scaled.
        var gap = RingGap / pixelScale;
        var r = rect.Rect;
        var around = new RectF(r.X - gap, r.Y - gap, r.Width + (2 * gap), r.Height + (2 * gap));
        var radius = Math.Min(CornerOf(button, r, pixelScale) + gap, Math.Min(around.Width, around.Height) / 2f);
        var count = ShapeBuilder.RoundedRect(ringPoints, around, radius, ShapeBuilder.SegmentsFor(radius * pixelScale));
        var points = ringPoints.AsSpan(0, count);
        ShapeBuilder.Transform(points, matrix);
        context.Renderer.DrawPolyline(points, RingWidth + 3f, RingEdgeColor, closed: true);
        context.Renderer.DrawPolyline(points, RingWidth, RingColor, closed: true);
    }

    // The ring follows the button's own outline: round around a round face, with the corners of a
    // rounded card, else with the ring's own corner radius (local units).
    private float CornerOf(Button button, RectF rect, float pixelScale)
    {
        if (button.TargetGraphic is not Image { Sprite: { } sprite } image)
            return RingCornerRadius / pixelScale;
        return sprite.Shape switch
        {
            SpriteShape.Circle or SpriteShape.Capsule or SpriteShape.Ring => Math.Min(rect.Width, rect.Height) / 2f,
            SpriteShape.RoundedRectangle when image.Type == ImageType.Sliced => sprite.CornerRadius * image.BorderScale,
            SpriteShape.RoundedRectangle =>
                sprite.CornerRadius * Math.Min(rect.Width / Math.Max(1f, sprite.Width), rect.Height / Math.Max(1f, sprite.Height)),
            _ => RingCornerRadius / pixelScale,
        };
    }
}
