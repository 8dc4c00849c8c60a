/*
 * Solves the open word search board with pointer drags: it waits for the board, then takes each
 * word not found yet, looks up its letters, drags across them and checks the board, stopping at
 * the first failure.
 */
using Wordloom.Engine.Hosts;
using Wordloom.WordSearch;

namespace Wordloom.Launch.Script;

// Word search: one straight drag over the letters of every word not found yet.
public static partial class LevelSolver
{
    private static bool SolveWordSearch(HeadlessHost host)
    {
        if (!host.StepUntil(() => WSGameManager.instance is { ActiveGameState: WSGameManager.GameState.BoardActive, ActiveBoard: not null }, PatienceFrames))
            return Fail("solve: the word search board did not open");
        var manager = WSGameManager.instance!;
        var board = manager.ActiveBoard!;
        foreach (var word in board.words)
        {
            if (board.foundWords.Contains(word))
                continue;
            if (!manager.wordsData.TryGetValue(word, out var data) || data.letters.Count == 0)
                return Fail($"solve: the word {word} is not on the grid");
            var grid = CharacterGrid.instance!.Node;
            var points = data.letters.Select(l => HeadlessHost.ScreenPointOf(l.Node)).ToList();
            // Only the first letter's point is tested, since the drag is pressed there; a fader or
            // dialog above the grid would take that press instead.
            if (!host.StepUntil(() => Reaches(points[0], grid), PatienceFrames))
                return Fail("solve: the grid cannot be reached");
            host.Drag(points);
            if (!board.foundWords.Contains(word))
                return Fail($"solve: dragging over {word} did not find it");
        }
        return true;
    }
}
