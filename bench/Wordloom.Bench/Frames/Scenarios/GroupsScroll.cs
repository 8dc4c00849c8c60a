using System.Numerics;
using Wordloom.Scenes;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>The group map dragged up and down by a finger that stays down, lifted once a cycle.</summary>
internal sealed class GroupsScroll : LoopScenario
{
    // Two seconds a cycle: down, one full swing of the finger, up.
    private const int Cycle = 120;
    private const float Swing = 360f;
    private static readonly Vector2 Centre = new(360f, 560f);

    public override string Name => "groups-scroll";

    public override string Activity => "drag";

    protected override IEnumerable<object?> Prepare() => Script.Open(GameScenes.Groups);

    protected override bool IsCycleStart(int step) => step % Cycle == 0;

    protected override void BeforeFrame(int step)
    {
        var phase = step % Cycle;
        if (phase == 0)
        {
            Script.Down(Centre);
            return;
        }
        var at = Centre + new Vector2(0f, Swing * MathF.Sin(MathF.Tau * phase / (Cycle - 1)));
        if (phase == Cycle - 1)
            Script.Up(at);
        else
            Script.Move(at);
    }

    protected override IEnumerable<object?> Finish()
    {
        Script.Up(Centre);
        yield return null;
    }
}
