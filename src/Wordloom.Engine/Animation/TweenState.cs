using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// One tween's data. Instances are pooled and reused, so a handle keeps the <see cref="Id"/> it was
/// given and is ignored once the instance serves another tween.
/// </summary>
internal sealed partial class TweenState
{
    private Vector3[] control = new Vector3[8];
    private int controlCount;

    /// <summary>Grows each time the instance is reused, so a handle can tell that its tween is gone.</summary>
    public int Id;
    /// <summary>What the tween drives.</summary>
    public TweenKind Kind;
    /// <summary>The node moved, scaled or turned, or that owns a value tween; the tween ends silently when it is destroyed.</summary>
    public Node? Target;
    /// <summary>The component that owns a value tween, if any; its destruction ends the tween silently too.</summary>
    public Component? OwnerComponent;
    /// <summary>Seconds of one play.</summary>
    public float Duration;
    /// <summary>Seconds still to wait before the tween starts.</summary>
    public float DelayLeft;
    /// <summary>Seconds played of the current play.</summary>
    public float Elapsed;
    /// <summary>The easing of each play.</summary>
    public Ease Ease = Ease.OutSine;
    /// <summary>True once the delay is over and the start values are read.</summary>
    public bool Started;
    /// <summary>True once the tween has finished or was cancelled; it is dropped at the next pass.</summary>
    public bool Done;
    /// <summary>How many plays to run; negative for endless.</summary>
    public int Plays = 1;
    /// <summary>Plays finished so far.</summary>
    public int PlaysDone;
    /// <summary>How a play after the first runs: again from the start, or back the other way.</summary>
    public LoopType LoopType;
    /// <summary>True while a ping-pong play runs from the target back to the start.</summary>
    public bool Backwards;

    /// <summary>The frame the tween was made in; tweens made during a frame start counting at the end of it, as timed waits do.</summary>
    public long CreatedFrame = -1;

    /// <summary>Where a move or scale starts, read when the tween starts.</summary>
    public Vector3 From;
    /// <summary>Where a move or scale ends.</summary>
    public Vector3 To;
    /// <summary>The start of a number tween or turn.</summary>
    public float FromValue;
    /// <summary>The end of a number tween or turn.</summary>
    public float ToValue;

    /// <summary>Called once when the last play ends (never when cancelled or orphaned).</summary>
    public Action? OnComplete;
    /// <summary>Handed every step's number of a value tween.</summary>
    public Action<float>? OnFloat;

    /// <summary>Makes the tween follow the Catmull–Rom curve through <paramref name="points"/> (copied).</summary>
    public void SetPath(IReadOnlyList<Vector3> points)
    {
        var needed = CatmullRomPath.ControlPointCount(points.Count);
        if (control.Length < needed)
            control = new Vector3[Math.Max(needed, control.Length * 2)];
        controlCount = needed;
        Span<Vector3> copy = points.Count <= 64 ? stackalloc Vector3[points.Count] : new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            copy[i] = points[i];
        CatmullRomPath.BuildControlPoints(copy, control.AsSpan(0, needed));
    }

    /// <summary>The point of the path at fraction <paramref name="t"/> of the way.</summary>
    public Vector3 PathPoint(float t) => CatmullRomPath.Evaluate(control.AsSpan(0, controlCount), t);

    /// <summary>Drops every reference so a pooled instance keeps nothing alive.</summary>
    public void Clear()
    {
        Id++;
        Target = null;
        OwnerComponent = null;
        OnComplete = null;
        OnFloat = null;
        controlCount = 0;
        Duration = 0;
        DelayLeft = 0;
        Elapsed = 0;
        Ease = Ease.OutSine;
        Started = false;
        Done = false;
        Plays = 1;
        PlaysDone = 0;
        LoopType = LoopType.Restart;
        Backwards = false;
        CreatedFrame = -1;
        From = To = Vector3.Zero;
        FromValue = ToValue = 0;
    }
}
