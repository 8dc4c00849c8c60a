using BenchmarkDotNet.Attributes;
using Wordloom.Bench.Catalogue;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Launch;
using Wordloom.Scenes;

namespace Wordloom.Bench;

/// <summary>
/// The group screen with the shipped catalogue's size and the full one: building it (the scene load and
/// its first frame, the player's group in the middle of the catalogue) and one frame of scrolling by a
/// mouse-wheel notch, back and forth over the whole map.
/// </summary>
[MemoryDiagnoser]
public class GroupsScreenBenchmarks : IDisposable
{
    private HeadlessHost host = null!;
    private LargeCatalogue catalogue = null!;
    private readonly MapWheel wheel = new();

    [Params(10, 420)]
    public int Groups { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        catalogue = new LargeCatalogue(Groups);
        GameStatics.Reset(catalogue.Root);
        host = new HeadlessHost();
        Prefs.Language = "english";
        Prefs.UnlockedGroup = Math.Max(1, Groups / 2);
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.Home);
        host.StepFrames(2);
        host.LoadScene(GameScenes.Groups);
        host.StepFrames(40);
        // The wheel scrolls only while the pointer is over the map.
        host.PointerMove(new System.Numerics.Vector2(360f, 600f));
        host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host.Dispose();
        catalogue.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int BuildGroupScreen()
    {
        host.LoadScene(GameScenes.Groups);
        host.Step();
        return SceneManager.LoadCount;
    }

    [Benchmark]
    public float ScrollFrame()
    {
        wheel.Notch();
        host.Step();
        return MapWheel.Map().Offset;
    }
}
