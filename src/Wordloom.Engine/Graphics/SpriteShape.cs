namespace Wordloom.Engine.Graphics;

/// <summary>The procedural shapes a sprite can be.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Capsule,
    Ring,
    Icon,
}
