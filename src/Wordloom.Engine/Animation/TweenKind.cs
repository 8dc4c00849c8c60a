namespace Wordloom.Engine.Animation;

/// <summary>What a running tween drives.</summary>
internal enum TweenKind
{
    Move,
    MoveLocal,
    MovePath,
    MovePathLocal,
    Scale,
    RotateTo,
    RotateBy,
    ValueFloat,
    ValueVector,
    ValueColor,
    Delay,
}
