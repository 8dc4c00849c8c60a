using System.Numerics;

namespace Wordloom.Engine.Input;

/// <summary>Kinds of raw input a host pushes into the frame.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    Text,
    Scroll,
}

/// <summary>One raw input event: pointer events carry an id and a screen position (canvas units, y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, int PointerId, Vector2 Position, Key Key, char Character)
{
    public static InputEvent Down(int id, Vector2 position) => new(InputEventKind.PointerDown, id, position, default, default);

    public static InputEvent Move(int id, Vector2 position) => new(InputEventKind.PointerMove, id, position, default, default);

    public static InputEvent Up(int id, Vector2 position) => new(InputEventKind.PointerUp, id, position, default, default);

    public static InputEvent KeyPress(Key key) => new(InputEventKind.KeyDown, 0, default, key, default);

    public static InputEvent KeyRelease(Key key) => new(InputEventKind.KeyUp, 0, default, key, default);

    public static InputEvent Typed(char c) => new(InputEventKind.Text, 0, default, default, c);

    /// <summary>A turn of the mouse wheel by <paramref name="lines"/> (positive: away from the player, scrolling up).</summary>
    public static InputEvent Scroll(float lines) => new(InputEventKind.Scroll, 0, new Vector2(0, lines), default, default);
}
