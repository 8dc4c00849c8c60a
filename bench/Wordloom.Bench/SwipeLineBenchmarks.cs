using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Core;
using Wordloom.WordLink;

namespace Wordloom.Bench;

/// <summary>
/// The swipe line is smoothed again in every frame of a swipe: seven control points (six letters of the
/// wheel and the finger) become the curve the line renderer draws.
/// </summary>
[MemoryDiagnoser]
public class SwipeLineBenchmarks
{
    private const int Smoothing = 8;

    private readonly List<Vector3> points = [];
    private LineDrawer line = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A template node is never started, so the component is only the maths here.
        line = new Node("Line").AddComponent<LineDrawer>();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            points.Add(new Vector3(1.3f * MathF.Cos(angle), -3.4f + (1.3f * MathF.Sin(angle)), LineDrawer.WheelDepth));
        }
        points.Add(new Vector3(0.2f, -3.1f, LineDrawer.WheelDepth));
    }

    [Benchmark]
    public int SmoothSevenPoints() => line.GetSmoothPoints(points, Smoothing).Count;
}
