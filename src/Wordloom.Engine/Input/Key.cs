namespace Wordloom.Engine.Input;

/// <summary>Keys the game reacts to; typed characters arrive as text instead.</summary>
public enum Key
{
    /// <summary>The back key; the window host never lets it close the window.</summary>
    Escape,

    /// <summary>Confirm: presses the focused button while the focus ring shows; with Alt the window host toggles full screen instead.</summary>
    Enter,

    /// <summary>Erase; repeats while held.</summary>
    Backspace,

    /// <summary>Presses the focused button, as Enter does, while the focus ring shows.</summary>
    Space,

    /// <summary>Moves the keyboard focus to the next control (with Shift, the previous).</summary>
    Tab,

    /// <summary>Arrow key; repeats while held.</summary>
    Left,

    /// <summary>Arrow key; repeats while held.</summary>
    Right,

    /// <summary>Arrow key; repeats while held.</summary>
    Up,

    /// <summary>Arrow key; repeats while held.</summary>
    Down,

    /// <summary>The window host toggles full screen; the game sees it too.</summary>
    F11,

    /// <summary>The window host saves a screenshot; the game sees it too.</summary>
    F12,

    /// <summary>Held with Tab to move the focus backwards.</summary>
    LeftShift,

    /// <summary>The same as <see cref="LeftShift"/>.</summary>
    RightShift,

    /// <summary>Held with Enter to toggle full screen.</summary>
    LeftAlt,

    /// <summary>The same as <see cref="LeftAlt"/>.</summary>
    RightAlt,
}
