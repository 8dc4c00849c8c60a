/*
 * Turns a node to the angle that the base track samples from its keys.
 */
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>Drives a node's local rotation, in degrees counter-clockwise.</summary>
internal sealed class RotationTrack(string path, KeyInterpolation interpolation) : KeyedTrack<float>(path, interpolation)
{
    /// <summary>
    /// Angles don't wrap at 360: halfway from 350 to 10 gives 180, the long way round.
    /// </summary>
    private protected override float Blend(float a, float b, float f) => a + ((b - a) * f);

    private protected override void Write(Animator animator, Node target, float value) => target.LocalRotation = value;
}
