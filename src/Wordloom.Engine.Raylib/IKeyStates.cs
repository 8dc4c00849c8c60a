using Wordloom.Engine.Input;

namespace Wordloom.Engine.Raylib;

/// <summary>What a window reports once a frame about a key.</summary>
internal interface IKeyStates
{
    /// <summary>The key is down now.</summary>
    bool IsDown(Key key);

    /// <summary>The key went down since the last frame and is still down.</summary>
    bool IsPressed(Key key);

    /// <summary>The key, held, repeated since the last frame.</summary>
    bool IsRepeated(Key key);
}
