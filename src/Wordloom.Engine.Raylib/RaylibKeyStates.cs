using Wordloom.Engine.Input;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>The window's key reports, read from Raylib.</summary>
internal sealed class RaylibKeyStates : IKeyStates
{
    public static readonly RaylibKeyStates Instance = new();

    public bool IsDown(Key key) => IsKeyDown(KeyMap.ToNative(key));

    public bool IsPressed(Key key) => IsKeyPressed(KeyMap.ToNative(key));

    public bool IsRepeated(Key key) => IsKeyPressedRepeat(KeyMap.ToNative(key));
}
