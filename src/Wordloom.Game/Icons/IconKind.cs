namespace Wordloom.Icons;

/// <summary>The game's icons, drawn by <see cref="IconPainter"/> from convex shapes and strokes.</summary>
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
    SoundOff,
    MusicOff,
    Home,
    Settings,
    Cart,
}
