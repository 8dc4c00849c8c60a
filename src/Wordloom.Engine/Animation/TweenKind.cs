namespace Wordloom.Engine.Animation;

/// <summary>What a running tween drives.</summary>
internal enum TweenKind
{
    MoveLocal,
    MovePath,
    Scale,
    RotateTo,
    RotateBy,
    ValueFloat,
}
