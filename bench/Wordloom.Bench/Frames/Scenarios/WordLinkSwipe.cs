using System.Numerics;
using Wordloom.Core;
using Wordloom.Launch;
using Wordloom.WordLink;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// A seven-letter Word Link level with a finger that presses the first letter, sweeps over every letter
/// of the wheel in turn (the line, the lit letters and the preview grow) and back again (they shrink), and
/// lifts on the first letter. A one-letter word is never an answer, so the board stays as it is.
/// </summary>
internal sealed class WordLinkSwipe : LoopScenario
{
    // Seven letters on the wheel (TERWEHA), so the line and the preview grow to the longest a level shows.
    public const int Level = 866;

    private List<Vector2> path = [];
    private int longestLine;

    public override string Name => "wordlink-swipe";

    public override string Activity => "swipe";

    // The press, a move to each further point, the release.
    private int Cycle => path.Count + 1;

    protected override IEnumerable<object?> Prepare()
    {
        foreach (var frame in Script.Open(LevelShortcut.Apply(LevelType.WordLink, Level)))
            yield return frame;
        var slots = Enumerable.Range(0, Wheel.Current.panWord.Length).ToList();
        var outward = Wheel.Path(slots);
        // Out over every letter, then back over the same points to the first one.
        path = [.. outward, .. Enumerable.Reverse(outward).Skip(1)];
    }

    protected override bool IsCycleStart(int step) => step % Cycle == 0;

    protected override string? Missed() =>
        longestLine >= Wheel.Current.panWord.Length ? null : $"the swipe lit {longestLine} letters, not every letter of the wheel";

    protected override void BeforeFrame(int step)
    {
        longestLine = Math.Max(longestLine, LineDrawer.instance?.currentIndexes.Count ?? 0);
        var phase = step % Cycle;
        if (phase == 0)
            Script.Down(path[0]);
        else if (phase == path.Count)
            Script.Up(path[^1]);
        else
            Script.Move(path[phase]);
    }

    protected override IEnumerable<object?> Finish()
    {
        Script.Up(path[0]);
        yield return null;
    }
}
