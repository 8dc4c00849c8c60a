using Wordloom.Engine.Input;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>The window's key reports, read from Raylib.</summary>
internal sealed class RaylibKeyStates : IKeyStates
{
    /// <summary>The one instance; Raylib keeps a single keyboard state.</summary>
    public static readonly RaylibKeyStates Instance = new();

    /// <inheritdoc />
    public bool IsDown(Key key) => IsKeyDown(KeyMap.ToNative(key));

    /// <inheritdoc />
    public bool IsPressed(Key key) => IsKeyPressed(KeyMap.ToNative(key));

    /// <inheritdoc />
    public bool IsRepeated(Key key) => IsKeyPressedRepeat(KeyMap.ToNative(key));
}
