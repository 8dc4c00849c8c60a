using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Starts tweens: a move, a move along points, a scale, a turn or a value, each over a
/// duration of game time with ease-out sine unless another easing is set. Chain settings on the
/// returned handle: <c>Tween.Scale(node, Vector3.One, 0.3f).SetDelay(0.4f).OnComplete(Done)</c>.
/// A tween asked for on a destroyed object does nothing.
/// </summary>
public static partial class Tween
{
    /// <summary>Moves <paramref name="node"/> to a position relative to its parent.</summary>
    public static TweenHandle MoveLocal(Node node, Vector3 localTarget, float duration) =>
        StartVector(TweenKind.MoveLocal, node, duration, localTarget);

    /// <summary>
    /// Moves <paramref name="node"/> along the uniform Catmull–Rom curve through world points (see
    /// <see cref="CatmullRomPath"/>); the node starts on the first point and ends on the last, and the
    /// easing shapes the fraction of the way. The points are copied.
    /// </summary>
    public static TweenHandle MovePath(Node node, IReadOnlyList<Vector3> points, float duration) =>
        StartPath(TweenKind.MovePath, node, points, duration);

    /// <summary>Scales <paramref name="node"/> (its local scale) to <paramref name="target"/>.</summary>
    public static TweenHandle Scale(Node node, Vector3 target, float duration) =>
        StartVector(TweenKind.Scale, node, duration, target);

    /// <summary>Scales <paramref name="node"/> to <paramref name="target"/> on all three axes.</summary>
    public static TweenHandle Scale(Node node, float target, float duration) =>
        StartVector(TweenKind.Scale, node, duration, new Vector3(target));

    /// <summary>Turns <paramref name="node"/> by <paramref name="degrees"/> (counter-clockwise when positive) from its rotation at the start.</summary>
    public static TweenHandle RotateBy(Node node, float degrees, float duration) =>
        StartAngle(TweenKind.RotateBy, node, duration, degrees);

    /// <summary>Turns <paramref name="node"/> to the local rotation <paramref name="degrees"/>, the plain difference (no shortest way round).</summary>
    public static TweenHandle RotateTo(Node node, float degrees, float duration) =>
        StartAngle(TweenKind.RotateTo, node, duration, degrees);

    /// <summary>Stops every tween of <paramref name="node"/> (value tweens it owns included) where it is, without callbacks.</summary>
    public static void Cancel(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Tweens.Cancel(node);
    }

    /// <summary>True while a tween of <paramref name="node"/> (or one it owns) runs or waits out its delay.</summary>
    public static bool IsTweening(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Tweens.IsTweening(node);
    }

    // Null when the node is already destroyed: the handle of such a tween is inert.
    private static TweenState? Rent(TweenKind kind, Node node, float duration, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.IsDestroyed || (owner != null && owner.IsDestroyed))
            return null;
        var state = Tweens.Rent(kind, node, duration);
        state.OwnerComponent = owner;
        return state;
    }

    private static TweenHandle StartVector(TweenKind kind, Node node, float duration, Vector3 target)
    {
        if (Rent(kind, node, duration) is not { } state)
            return default;
        state.To = target;
        return new TweenHandle(state);
    }

    private static TweenHandle StartAngle(TweenKind kind, Node node, float duration, float degrees)
    {
        if (Rent(kind, node, duration) is not { } state)
            return default;
        state.ToValue = degrees;
        return new TweenHandle(state);
    }

    private static TweenHandle StartPath(TweenKind kind, Node node, IReadOnlyList<Vector3> points, float duration)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (Rent(kind, node, duration) is not { } state)
            return default;
        state.SetPath(points);
        return new TweenHandle(state);
    }
}
