using System.Collections.Immutable;
using Raylib_cs;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Raylib;

/// <summary>The keys the game knows and the Raylib keys that produce them.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with its Raylib key (an immutable array: walking it every frame allocates nothing).</summary>
    public static readonly ImmutableArray<(Key Key, KeyboardKey Native)> Pairs =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Space, KeyboardKey.Space),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
    ];

    /// <summary>Keys that repeat while held, as a text field or a list expects.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>The Raylib key for a game key.</summary>
    public static KeyboardKey ToNative(Key key)
    {
        foreach (var (k, native) in Pairs)
            if (k == key)
                return native;
        throw new ArgumentOutOfRangeException(nameof(key), key, "The key has no Raylib key.");
    }

    /// <summary>The game key for a Raylib key, or null for keys the game does not read.</summary>
    public static Key? FromNative(KeyboardKey native)
    {
        foreach (var (k, n) in Pairs)
            if (n == native)
                return k;
        return null;
    }
}
