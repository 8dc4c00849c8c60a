using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Hands a keyed number to a setter with the driven node (an image's fill, a colour's opacity). The
/// setter receives the node rather than capturing a component, so copies of a template each drive
/// their own.
/// </summary>
internal sealed class FloatTrack(string path, KeyInterpolation interpolation, Action<Node, float> setter)
    : KeyedTrack<float>(path, interpolation)
{
    private protected override float Blend(float a, float b, float f) => a + ((b - a) * f);

    private protected override void Write(Animator animator, Node target, float value) => setter(target, value);
}
