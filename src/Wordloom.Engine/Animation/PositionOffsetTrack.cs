using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Moves a node by an offset from where it rests, so the same slide-in clip works wherever the scene
/// puts the panel and tweens of the same node still add up.
/// </summary>
internal sealed class PositionOffsetTrack(string path, KeyInterpolation interpolation) : KeyedTrack<Vector3>(path, interpolation)
{
    private protected override Vector3 Blend(Vector3 a, Vector3 b, float f) => Vector3.Lerp(a, b, f);

    private protected override void Write(Animator animator, Node target, Vector3 value) =>
        animator.ApplyOffset(target, value);
}
