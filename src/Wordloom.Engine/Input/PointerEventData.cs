using System.Numerics;

namespace Wordloom.Engine.Input;

/// <summary>What a pointer handler is told: which pointer, where (screen, canvas units, y up).</summary>
/// <remarks>A value, so a drag that moves every frame hands its handler a new one without a heap object.</remarks>
public readonly struct PointerEventData
{
    /// <summary>The pointer's identifier (the mouse is pointer 0).</summary>
    public int PointerId { get; init; }

    /// <summary>Current screen position.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; init; }
}
