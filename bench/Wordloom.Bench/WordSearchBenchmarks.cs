using BenchmarkDotNet.Attributes;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.WordSearch;

namespace Wordloom.Bench;

/// <summary>
/// Building a level's board happens in the first frame of the word-search scene: the letters of the
/// largest board (10 × 10, nine words) are copied from their template into the grid, the word list gets
/// its entries and every word's letters are looked up for the hints. Each iteration starts from an empty
/// grid in the real scene.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class WordSearchBenchmarks
{
    private const int Level = 50;

    private HeadlessHost host = null!;
    private WordSearchBoard board = null!;
    private WSGameManager manager = null!;
    private CharacterGrid grid = null!;
    private WordList list = null!;

    [GlobalSetup]
    public void Setup()
    {
        Resources.ContentRoot = BenchContent.FindRoot();
        host = new HeadlessHost();
        Prefs.Language = "english";
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.Home);
        host.StepFrames(2);
        host.LoadScene(LevelShortcut.Apply(LevelType.WordSearch, Level));
        host.StepFrames(40);
        board = Utils.LoadWSData(Level) ?? throw new InvalidOperationException($"Word-search level {Level} is missing.");
        manager = WSGameManager.instance!;
        grid = CharacterGrid.instance!;
        list = WordList.instance!;
        if (board.cols != 10 || board.rows != 10 || board.words.Length != 9)
            throw new InvalidOperationException($"Level {Level} is not a 10 × 10 board with nine words.");
        Empty();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationCleanup]
    public void Empty()
    {
        DestroyChildren(grid.gridContainer!.Node);
        DestroyChildren(list.wordListContainer!.Node);
        grid.Clear();
        list.Initialize();
        manager.wordsData.Clear();
        // One frame removes the destroyed letters from the engine's lists and lays the empty grid out.
        host.Step();
    }

    [Benchmark]
    public int SetupTenByTenNineWords()
    {
        manager.SetupGame(board);
        return grid.characterItems.Count;
    }

    private static void DestroyChildren(Node node)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--)
            Node.Destroy(node.Children[i]);
    }
}
