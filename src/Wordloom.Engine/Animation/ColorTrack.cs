using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Animation;

/// <summary>Hands a keyed colour to a setter with the driven node (an image's or a label's tint).</summary>
internal sealed class ColorTrack(string path, KeyInterpolation interpolation, Action<Node, Color> setter)
    : KeyedTrack<Color>(path, interpolation)
{
    private protected override Color Blend(Color a, Color b, float f) => Color.Lerp(a, b, f);

    private protected override void Write(Animator animator, Node target, Color value) => setter(target, value);
}
