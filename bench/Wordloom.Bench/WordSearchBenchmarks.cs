using BenchmarkDotNet.Attributes;

namespace Wordloom.Bench;

/// <summary>
/// Building a level's board happens in the first frame of the word-search scene: the letters of the
/// largest board (10 × 10, nine words) are copied from their template into the grid, the word list gets
/// its entries and every word's letters are looked up for the hints. Each iteration starts from an empty
/// grid in the real scene.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class WordSearchBenchmarks : IDisposable
{
    private const int Level = 50;

    private WordSearchStage stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        stage = new WordSearchStage(Level);
        var board = stage.Board;
        if (board.cols != 10 || board.rows != 10 || board.words.Length != 9)
            throw new InvalidOperationException($"Level {Level} is not a 10 × 10 board with nine words.");
    }

    [GlobalCleanup]
    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
    }

    [IterationCleanup]
    public void Empty() => stage.Empty();

    [Benchmark]
    public int SetupTenByTenNineWords()
    {
        stage.Manager.SetupGame(stage.Board);
        return stage.Grid.characterItems.Count;
    }
}
