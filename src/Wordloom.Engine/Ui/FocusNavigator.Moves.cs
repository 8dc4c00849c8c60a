using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

// The arrow keys: the nearest button in the direction pressed, by screen position.
public sealed partial class FocusNavigator
{
    private static readonly (Key Key, Vector2 Direction)[] Arrows =
    [
        (Key.Left, new Vector2(-1, 0)),
        (Key.Right, new Vector2(1, 0)),
        (Key.Up, new Vector2(0, 1)),
        (Key.Down, new Vector2(0, -1)),
    ];

    /// <summary>
    /// Moves the focus to the nearest button in <paramref name="direction"/> (screen space, y up): among the
    /// buttons whose centres lie ahead within about 63° of it, the one with the least distance ahead plus
    /// twice the distance aside. Without a focus the first button in reading order takes it; with nothing
    /// ahead the focus stays.
    /// </summary>
    public void MoveToward(Vector2 direction)
    {
        var candidates = CollectFocusable();
        if (candidates.Count == 0)
            return;
        if (focused == null || !candidates.Contains(focused))
        {
            SetFocus(ReadingOrder(candidates)[0]);
            ShowRing();
            return;
        }
        var from = focused.Node.GetComponent<RectTransform>()!.ScreenCenter();
        var ahead = Vector2.Normalize(direction);
        var aside = new Vector2(-ahead.Y, ahead.X);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == focused)
                continue;
            var delta = candidate.Node.GetComponent<RectTransform>()!.ScreenCenter() - from;
            var along = Vector2.Dot(delta, ahead);
            var across = MathF.Abs(Vector2.Dot(delta, aside));
            if (along <= MinStep || across > along * 2f)
                continue;
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best != null)
            SetFocus(best);
        ShowRing();
    }

    // Centres closer than this along the arrow count as level with the focus, not ahead of it.
    private const float MinStep = 1f;
}
