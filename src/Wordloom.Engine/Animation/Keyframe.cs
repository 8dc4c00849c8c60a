namespace Wordloom.Engine.Animation;

/// <summary>A value of a clip track at a time, in seconds from the clip's start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
