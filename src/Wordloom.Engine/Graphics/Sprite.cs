namespace Wordloom.Engine.Graphics;

/// <summary>
/// A picture drawn by code: a shape with a nominal pixel size (which nine-slicing and the game's
/// size maths read), a corner radius that acts as the nine-slice border, an optional vertical
/// gradient and outline, or an icon.
/// </summary>
public sealed class Sprite
{
    /// <summary>The shape.</summary>
    public SpriteShape Shape { get; init; } = SpriteShape.Rectangle;

    /// <summary>Nominal width in pixels.</summary>
    public float Width { get; init; } = 100;

    /// <summary>Nominal height in pixels.</summary>
    public float Height { get; init; } = 100;

    /// <summary>Corner radius in pixels; the border kept unstretched when the sprite is nine-sliced.</summary>
    public float CornerRadius { get; init; }

    /// <summary>When set, the top of the shape takes this colour and the bottom <see cref="GradientBottom"/>.</summary>
    public Color? GradientTop { get; init; }

    /// <summary>Bottom colour of the gradient.</summary>
    public Color? GradientBottom { get; init; }

    /// <summary>Width of an outline in pixels (0: none).</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Ring thickness as a fraction of the radius, for <see cref="SpriteShape.Ring"/>.</summary>
    public float RingThickness { get; init; } = 0.15f;

    /// <summary>The art drawn when the shape is <see cref="SpriteShape.Icon"/>; nothing is drawn without it.</summary>
    public ISpriteArt? Icon { get; init; }

    /// <summary>A name for logs and tests.</summary>
    public string Name { get; init; } = "";

    /// <inheritdoc />
    public override string ToString() => Name.Length > 0 ? Name : Shape.ToString();
}
