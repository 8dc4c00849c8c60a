using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Animation;

/// <summary>Drives the opacity of a node's subtree through its group alpha, which it adds when missing.</summary>
internal sealed class AlphaTrack(string path, KeyInterpolation interpolation) : KeyedTrack<float>(path, interpolation)
{
    private protected override float Blend(float a, float b, float f) => a + ((b - a) * f);

    private protected override void Write(Animator animator, Node target, float value)
    {
        var group = target.GetComponent<GroupAlpha>() ?? target.AddComponent<GroupAlpha>();
        group.Alpha = value;
    }
}
