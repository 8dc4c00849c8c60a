namespace Wordloom.Engine.Graphics;

/// <summary>The procedural shapes a sprite can be.</summary>
public enum SpriteShape
{
    /// <summary>Fills the sprite's rectangle.</summary>
    Rectangle,

    /// <summary>The rectangle with corners rounded by the sprite's corner radius.</summary>
    RoundedRectangle,

    /// <summary>The largest circle (or ellipse, when stretched) inside the rectangle.</summary>
    Circle,

    /// <summary>The rectangle with fully rounded short ends, like a pill.</summary>
    Capsule,

    /// <summary>A circle's outline of the sprite's stroke width.</summary>
    Ring,

    /// <summary>The sprite's icon art, scaled into the rectangle.</summary>
    Icon,
}
