using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.Screens;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// Visits every scene once (and opens the bonus wheel) for a few seconds each, then reads the process's
/// peak resident memory: what the game has needed by the time the player has seen everything.
/// </summary>
internal sealed class MemoryTour : FrameScenario
{
    private const float SecondsPerScene = 2f;

    public override string Name => "memory-tour";

    /// <summary>The process's memory after the tour.</summary>
    public MemorySnapshot Memory { get; private set; }

    /// <summary>The scenes visited (the WordLink scene only where it opens).</summary>
    public List<int> Visited { get; } = [];

    public override IEnumerable<object?> Play(FrameContext context)
    {
        Func<int>[] scenes =
        [
            () => GameScenes.Home, () => GameScenes.Groups, () => GameScenes.Levels,
            () => LevelShortcut.Apply(LevelType.WordLink, 1), () => LevelShortcut.Apply(LevelType.WordSearch, 1),
        ];
        foreach (var choose in scenes)
        {
            var scene = choose();
            foreach (var frame in Script.Open(scene))
                yield return frame;
            foreach (var frame in Script.Wait(SecondsPerScene))
                yield return frame;
            if (SceneManager.ActiveScene?.Index == scene)
                Visited.Add(scene);
        }
        foreach (var frame in Script.Open(GameScenes.Home))
            yield return frame;
        HomeManager.Instance?.OnSpinClick();
        foreach (var frame in Script.Wait(SecondsPerScene))
            yield return frame;
        Memory = MemorySnapshot.Take();
    }
}
