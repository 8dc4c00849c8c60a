using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Animation;

public static partial class Tween
{
    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/> and hands every step's value
    /// to <paramref name="onStep"/> (an opacity, a fill). The tween belongs to <paramref name="owner"/>:
    /// <see cref="Cancel"/> on it stops the tween, destroying it ends the tween silently.
    /// </summary>
    public static TweenHandle Value(Node owner, float from, float to, float duration, Action<float> onStep) =>
        StartFloat(owner, null, from, to, duration, onStep);

    /// <summary>
    /// Like <see cref="Value(Node, float, float, float, Action{float})"/>, owned by the component's
    /// node; it also ends silently when the component itself is destroyed.
    /// </summary>
    public static TweenHandle Value(Component owner, float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return StartFloat(owner.Node, owner, from, to, duration, onStep);
    }

    /// <summary>Runs a vector from <paramref name="from"/> to <paramref name="to"/>, every step through <paramref name="onStep"/>.</summary>
    public static TweenHandle Value(Node owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onStep) =>
        StartVectorValue(owner, null, from, to, duration, onStep);

    /// <summary>Blends a colour from <paramref name="from"/> to <paramref name="to"/>, every step through <paramref name="onStep"/>.</summary>
    public static TweenHandle Value(Node owner, Color from, Color to, float duration, Action<Color> onStep) =>
        StartColor(owner, null, from, to, duration, onStep);

    /// <summary>Calls <paramref name="onComplete"/> after <paramref name="duration"/> seconds, owned by nothing.</summary>
    public static TweenHandle Delay(float duration, Action? onComplete = null)
    {
        var state = Tweens.Rent(TweenKind.Delay, null, duration);
        state.OnComplete = onComplete;
        return new TweenHandle(state);
    }

    private static TweenHandle StartFloat(Node owner, Component? component, float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        if (Rent(TweenKind.ValueFloat, owner, duration, component) is not { } state)
            return default;
        state.FromValue = from;
        state.ToValue = to;
        state.OnFloat = onStep;
        return new TweenHandle(state);
    }

    private static TweenHandle StartVectorValue(Node owner, Component? component, Vector3 from, Vector3 to, float duration, Action<Vector3> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        if (Rent(TweenKind.ValueVector, owner, duration, component) is not { } state)
            return default;
        state.From = from;
        state.To = to;
        state.OnVector = onStep;
        return new TweenHandle(state);
    }

    private static TweenHandle StartColor(Node owner, Component? component, Color from, Color to, float duration, Action<Color> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        if (Rent(TweenKind.ValueColor, owner, duration, component) is not { } state)
            return default;
        state.FromColor = from;
        state.ToColor = to;
        state.OnColor = onStep;
        return new TweenHandle(state);
    }
}
