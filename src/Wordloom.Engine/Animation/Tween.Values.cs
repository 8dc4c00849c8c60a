using Wordloom.Engine.Core;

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
}
