using System.Numerics;
using Wordloom.Core;
using Wordloom.Launch;
using Wordloom.WordSearch;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// The largest word-search board (10 × 10, nine words) with a finger that presses the middle letter
/// and sweeps the selection twice round every direction, out to the edge and back, then lifts where it
/// started. A one-letter selection is never a word, so the board stays as it is however long it runs.
/// </summary>
internal sealed class WordSearchDrag : LoopScenario
{
    public const int Level = 50;

    private const int Cycle = 120;
    private const float ReachInCells = 4.5f;

    private Vector2 start;
    private float cell;
    private int selectingFrames;

    public override string Name => "wordsearch-drag";

    public override string Activity => "drag";

    protected override IEnumerable<object?> Prepare()
    {
        foreach (var frame in Script.Open(LevelShortcut.Apply(LevelType.WordSearch, Level)))
            yield return frame;
        var grid = CharacterGrid.instance ?? throw new InvalidOperationException("The word-search scene has no grid.");
        start = Script.PointOf(grid.characterItems[grid.Cols / 2][grid.Rows / 2].Node);
        cell = grid.currentCellSize;
    }

    protected override bool IsCycleStart(int step) => step % Cycle == 0;

    protected override string? Missed() => selectingFrames > 0 ? null : "the grid never took the finger's selection";

    protected override void BeforeFrame(int step)
    {
        if (CharacterGrid.instance is { isSelecting: true })
            selectingFrames++;
        var phase = step % Cycle;
        if (phase == 0)
        {
            Script.Down(start);
            return;
        }
        if (phase == Cycle - 1)
        {
            Script.Up(start);
            return;
        }
        var t = phase / (float)(Cycle - 2);
        var reach = ReachInCells * cell * MathF.Sin(MathF.PI * t);
        var (sin, cos) = MathF.SinCos(2f * MathF.Tau * t);
        Script.Move(start + (reach * new Vector2(cos, sin)));
    }

    protected override IEnumerable<object?> Finish()
    {
        Script.Up(start);
        yield return null;
    }
}
