/*
 * Selects the shape IconPainter draws; kinds its switch doesn't list, None included, become a
 * filled circle.
 */
namespace Wordloom.Engine.Graphics;

/// <summary>Simple icons drawn from primitives.</summary>
public enum IconKind
{
    None,
    Play,
    Pause,
    Back,
    Close,
    Check,
    Lock,
    Star,
    Ruby,
    Bulb,
    Magnet,
    Shuffle,
    Music,
    Sound,
    Gift,
    Wheel,
    Globe,
    Heart,
    Target,
    Video,
}
