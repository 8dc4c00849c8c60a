using System.Numerics;

namespace Wordloom.Engine.Input;

/// <summary>Kinds of raw input a host pushes into the frame.</summary>
public enum InputEventKind
{
    /// <summary>A mouse button or finger went down.</summary>
    PointerDown,

    /// <summary>A pointer moved, pressed or not.</summary>
    PointerMove,

    /// <summary>A pressed pointer was released.</summary>
    PointerUp,

    /// <summary>A key went down, or repeated while held.</summary>
    KeyDown,

    /// <summary>A held key was released.</summary>
    KeyUp,

    /// <summary>A character was typed (after the keyboard layout and dead keys).</summary>
    Text,

    /// <summary>The mouse wheel turned; the lines are in the position's y.</summary>
    Scroll,
}

/// <summary>One raw input event: pointer events carry an id and a screen position (canvas units, y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, int PointerId, Vector2 Position, Key Key, char Character)
{
    /// <summary>Pointer <paramref name="id"/> pressed at <paramref name="position"/>.</summary>
    public static InputEvent Down(int id, Vector2 position) => new(InputEventKind.PointerDown, id, position, default, default);

    /// <summary>Pointer <paramref name="id"/> now at <paramref name="position"/>.</summary>
    public static InputEvent Move(int id, Vector2 position) => new(InputEventKind.PointerMove, id, position, default, default);

    /// <summary>Pointer <paramref name="id"/> released at <paramref name="position"/>.</summary>
    public static InputEvent Up(int id, Vector2 position) => new(InputEventKind.PointerUp, id, position, default, default);

    /// <summary><paramref name="key"/> went down.</summary>
    public static InputEvent KeyPress(Key key) => new(InputEventKind.KeyDown, 0, default, key, default);

    /// <summary><paramref name="key"/> was released.</summary>
    public static InputEvent KeyRelease(Key key) => new(InputEventKind.KeyUp, 0, default, key, default);

    /// <summary>The character <paramref name="c"/> was typed.</summary>
    public static InputEvent Typed(char c) => new(InputEventKind.Text, 0, default, default, c);

    /// <summary>A turn of the mouse wheel by <paramref name="lines"/> (positive: away from the player, scrolling up).</summary>
    public static InputEvent Scroll(float lines) => new(InputEventKind.Scroll, 0, new Vector2(0, lines), default, default);
}
