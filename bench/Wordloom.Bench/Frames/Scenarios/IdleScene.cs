namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>A screen left alone: only its own animations run (the sunburst, a pulsing button).</summary>
internal sealed class IdleScene(string name, int scene) : LoopScenario
{
    public override string Name => name;

    public override string Activity => "idle";

    protected override IEnumerable<object?> Prepare() => Script.Open(scene);
}
