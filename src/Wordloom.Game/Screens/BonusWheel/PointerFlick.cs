using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// Makes the wheel's pointer kick aside when a peg passes it and spring back, so the ticks are seen as
/// well as heard. Only the art swings; the pointer itself keeps its place.
/// </summary>
public sealed class PointerFlick : Component
{
    /// <summary>The art that swings about its own origin (the pointer's hinge).</summary>
    public Node? swing;

    /// <summary>Degrees of the kick; positive swings the tip to the right, the way a clockwise wheel pushes it.</summary>
    public float kick = 16f;

    /// <summary>Seconds the art takes to swing back.</summary>
    public float settle = 0.14f;

    protected override void Start()
    {
        if (Node.GetComponent<Tongue>() is { } tongue)
            tongue.PegTouched += OnPegTouched;
    }

    private void OnPegTouched(Node peg)
    {
        if (swing == null)
            return;
        Tween.Cancel(swing);
        swing.LocalRotation = kick;
        Tween.RotateTo(swing, 0f, settle).SetEase(Ease.OutBack);
    }
}
