namespace Wordloom.Engine.Input;

/// <summary>Keys the game reacts to; typed characters arrive as text instead.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
    LeftShift,
    RightShift,
    LeftAlt,
    RightAlt,
}
