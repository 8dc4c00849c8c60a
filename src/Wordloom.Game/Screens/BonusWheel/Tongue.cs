using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// The wheel's pointer: it ticks each time a peg starts touching it. Touches are read from the wheel's
/// angle rather than from colliders, so the spinning wheel is one body with nothing to pass and its
/// physics step needs no sub-steps however fast it turns; every peg is heard, also when a step moves
/// the wheel further than a peg is wide.
/// </summary>
public sealed class Tongue : Component
{
    /// <summary>The turning wheel whose pegs the pointer meets.</summary>
    public Node? wheel;

    /// <summary>The pegs, children of <see cref="wheel"/>.</summary>
    public Node[] pegs = [];

    /// <summary>Degrees either side of the pointer, seen from the axle, within which a peg touches it.</summary>
    public float reach;

    private float[] pegAngles = [];
    private float pointerAngle;
    private float lastRotation;
    private (float When, int Peg)[] touches = [];

    private static readonly Comparison<(float When, int Peg)> ByWhen = static (x, y) => x.When.CompareTo(y.When);

    /// <summary>A peg started touching the pointer (after the tick is played and logged).</summary>
    public event Action<Node>? PegTouched;

    protected override void Start()
    {
        if (wheel == null)
            return;
        var centre = wheel.Position;
        pointerAngle = AngleOf(Node.Position.X - centre.X, Node.Position.Y - centre.Y);
        pegAngles = new float[pegs.Length];
        for (var i = 0; i < pegs.Length; i++)
            pegAngles[i] = AngleOf(pegs[i].Position.X - centre.X, pegs[i].Position.Y - centre.Y) - wheel.Rotation;
        touches = new (float, int)[pegs.Length * 2];
        lastRotation = wheel.Rotation;
    }

    protected override void OnEnable()
    {
        // A wheel turned while the pointer was hidden did not touch it.
        if (wheel != null)
            lastRotation = wheel.Rotation;
    }

    // Runs once per fixed step, so it sees every step of the wheel since the last one (a step turns it
    // well under half a turn).
    protected override void FixedUpdate()
    {
        if (wheel == null || pegAngles.Length == 0)
            return;
        var rotation = wheel.Rotation;
        var turned = Wrap(rotation - lastRotation);
        if (turned == 0f)
            return;
        var count = 0;
        for (var i = 0; i < pegAngles.Length; i++)
        {
            var from = Wrap(lastRotation + pegAngles[i] - pointerAngle);
            count = Touches(from, turned, i, count);
        }
        lastRotation = rotation;

        // In the order they happened along the step. A span sorts with a cached comparison; an array
        // sorted with a comparer wraps it in a new delegate each time.
        touches.AsSpan(0, count).Sort(ByWhen);
        for (var k = 0; k < count; k++)
            Tick(pegs[touches[k].Peg]);
    }

    // A peg's offset from the pointer moves from `from` by `turned`; it starts touching where it enters
    // [-reach, reach] (modulo a turn): downwards through +reach or upwards through -reach.
    private int Touches(float from, float turned, int peg, int count)
    {
        var to = from + turned;
        if (turned < 0f)
        {
            for (var edge = Ceiling(to - reach); edge < Ceiling(from - reach); edge++)
                touches[count++] = (((reach + (360f * edge)) - from) / turned, peg);
        }
        else
        {
            for (var edge = Floor(from + reach) + 1; edge <= Floor(to + reach); edge++)
                touches[count++] = (((-reach + (360f * edge)) - from) / turned, peg);
        }
        return count;
    }

    private void Tick(Node peg)
    {
        ScreenSound.Play(ScreenSound.PegTick);
        Log.Info(peg.Name);
        PegTouched?.Invoke(peg);
    }

    private static int Ceiling(float degrees) => (int)MathF.Ceiling(degrees / 360f);

    private static int Floor(float degrees) => (int)MathF.Floor(degrees / 360f);

    private static float AngleOf(float x, float y) => MathF.Atan2(y, x) * 180f / MathF.PI;

    // Into (-180, 180].
    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped > 180f)
            wrapped -= 360f;
        else if (wrapped <= -180f)
            wrapped += 360f;
        return wrapped;
    }
}
