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

    public int Id;
    public TweenKind Kind;
    public Node? Target;
    public Component? OwnerComponent;
    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public Ease Ease = Ease.OutSine;
    public bool Started;
    public bool Done;
    public int Plays = 1;
    public int PlaysDone;
    public LoopType LoopType;
    public bool Backwards;

    // Tweens made during a frame start counting at the end of it, as timed waits do.
    public long CreatedFrame = -1;

    public Vector3 From;
    public Vector3 To;
    public float FromValue;
    public float ToValue;

    public Action? OnComplete;
    public Action<float>? OnFloat;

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
