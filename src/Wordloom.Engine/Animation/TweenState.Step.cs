using System.Numerics;

namespace Wordloom.Engine.Animation;

internal sealed partial class TweenState
{
    /// <summary>True when the tween's object (or owning component) is gone; such a tween stops silently.</summary>
    public bool IsOrphaned =>
        (Target != null && Target.IsDestroyed) || (OwnerComponent != null && OwnerComponent.IsDestroyed);

    /// <summary>Advances the tween by <paramref name="dt"/> seconds; true when it has just finished.</summary>
    public bool Advance(float dt)
    {
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 1e-6f)
                return false;
            dt = Math.Max(0f, -DelayLeft);
            DelayLeft = 0f;
        }
        if (!Started)
        {
            Started = true;
            CaptureStart();
        }
        Elapsed += dt;
        // Frame lengths rarely add up to a duration exactly; a play that is a hair short is over.
        var finishedPlay = Elapsed + 1e-6f >= Duration;
        var t = finishedPlay ? 1f : Elapsed / Duration;
        Apply(Easing.Evaluate(Ease, Backwards ? 1f - t : t));
        if (!finishedPlay)
            return false;
        PlaysDone++;
        // A zero-length play cannot repeat without spinning forever within one frame.
        if ((Plays < 0 || PlaysDone < Plays) && Duration > 0f)
        {
            Elapsed = Math.Min(Elapsed - Duration, Duration);
            if (LoopType == LoopType.PingPong)
                Backwards = !Backwards;
            return false;
        }
        return true;
    }

    // Start values are read when the tween actually starts, after its delay, so a tween queued behind
    // another one on the same property continues from where the first left it.
    private void CaptureStart()
    {
        var node = Target;
        if (node == null)
            return;
        switch (Kind)
        {
            case TweenKind.MoveLocal:
                From = node.LocalPosition;
                break;
            case TweenKind.Scale:
                From = node.LocalScale;
                break;
            case TweenKind.RotateTo:
                FromValue = node.LocalRotation;
                break;
            case TweenKind.RotateBy:
                FromValue = node.LocalRotation;
                ToValue += FromValue;
                break;
        }
    }

    private void Apply(float e)
    {
        var node = Target;
        switch (Kind)
        {
            case TweenKind.MoveLocal:
                node!.LocalPosition = Vector3.Lerp(From, To, e);
                break;
            case TweenKind.MovePath:
                node!.Position = PathPoint(e);
                break;
            case TweenKind.Scale:
                node!.LocalScale = Vector3.Lerp(From, To, e);
                break;
            case TweenKind.RotateTo:
            case TweenKind.RotateBy:
                node!.LocalRotation = FromValue + ((ToValue - FromValue) * e);
                break;
            case TweenKind.ValueFloat:
                OnFloat?.Invoke(FromValue + ((ToValue - FromValue) * e));
                break;
        }
    }
}
