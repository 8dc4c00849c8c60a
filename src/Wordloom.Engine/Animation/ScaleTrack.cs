/*
 * Sizes a node by the vector that the base track samples from its keys.
 */
using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>Drives a node's local scale.</summary>
internal sealed class ScaleTrack(string path, KeyInterpolation interpolation) : KeyedTrack<Vector3>(path, interpolation)
{
    private protected override Vector3 Blend(Vector3 a, Vector3 b, float f) => Vector3.Lerp(a, b, f);

    /// <summary>
    /// Replaces the scale outright, so other changes to it don't add up as they do with position
    /// offsets.
    /// </summary>
    private protected override void Write(Animator animator, Node target, Vector3 value) => target.LocalScale = value;
}
