using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Launch;

namespace Wordloom.Bench;

/// <summary>
/// A claim or a win pays in coins that fly along curves while they shrink, and a magnet sends every
/// filler letter flying at once: one frame must tick a couple of hundred tweens without allocating.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Flights = 200;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        Vector3[] path = [Vector3.Zero, new(-1.4f, 2f, 0f), new(3f, 5f, 0f)];
        for (var i = 0; i < Flights; i++)
        {
            var coin = new Node($"coin{i}");
            // Endless plays keep every flight running however many frames the benchmark steps.
            Tween.MovePath(coin, path, 0.6f).SetLoops(-1, LoopType.PingPong);
            Tween.Scale(coin, 0.6f, 0.2f).SetLoops(-1, LoopType.PingPong);
        }
        for (var i = 0; i < 10; i++)
            Tweens.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    [Benchmark]
    public void TickTwoHundredFlights() => Tweens.Tick(1f / 60f);
}
