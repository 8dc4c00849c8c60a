using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;
using Wordloom.Launch;

namespace Wordloom.Bench;

/// <summary>
/// One fixed step of the bonus wheel at its driven speed: sixteen pegs on a fixed axle. The pointer
/// reads its touches from the wheel's angle and has no collider, so nothing can pass anything and the
/// step is taken whole however fast the wheel turns.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float RimRadius = 1.6f;
    private Rigidbody2D wheel = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        SceneManager.Register(900, "PhysicsBench", Build);
        SceneManager.LoadScene(900);
        wheel = SceneManager.ActiveScene!.Find("Wheel")!.GetComponent<Rigidbody2D>()!;
        for (var i = 0; i < 10; i++)
            FixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    [Benchmark]
    public int SpinningWheelStep()
    {
        FixedStep();
        return Physics2D.LastSubStepCount;
    }

    private void FixedStep()
    {
        // What the wheel dialog does in its physics step while the wheel is driven.
        wheel.AngularVelocity = -3000f;
        Physics2D.Step(Time.FixedDeltaTime);
    }

    private static void Build(Scene scene)
    {
        var node = scene.CreateRoot("Wheel");
        node.AddComponent<Rigidbody2D>(b =>
        {
            b.FreezePosition = true;
            b.AngularDrag = 0.6f;
        });
        node.AddComponent<CircleCollider2D>(c => c.Radius = RimRadius * 0.9f);
        for (var i = 0; i < 16; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 16f;
            var peg = node.AddChild("Peg" + i);
            peg.LocalPosition = new Vector3(RimRadius * MathF.Cos(angle), RimRadius * MathF.Sin(angle), 0f);
            peg.AddComponent<CircleCollider2D>(c => c.Radius = 0.06f);
        }
    }
}
