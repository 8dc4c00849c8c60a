using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>Shows or hides a node; a switch has no values in between, so it always holds each key.</summary>
internal sealed class ActiveTrack(string path) : KeyedTrack<bool>(path, KeyInterpolation.Step)
{
    private protected override bool Blend(bool a, bool b, float f) => f >= 1f ? b : a;

    private protected override void Write(Animator animator, Node target, bool value) => target.SetActive(value);
}
