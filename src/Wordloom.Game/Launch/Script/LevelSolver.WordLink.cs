using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.WordLink;

namespace Wordloom.Launch.Script;

// Word Link: one swipe over the wheel's letters for every answer not shown yet.
public static partial class LevelSolver
{
    private static bool SolveWordLink(HeadlessHost host)
    {
        if (!host.StepUntil(() => Pan.instance is { letterPositions.Count: > 0 } && WordRegion.instance is { lines.Count: > 0 }, PatienceFrames))
            return Fail("solve: the Word Link wheel or board did not open");
        var pan = Pan.instance!;
        var board = WordRegion.instance!;
        foreach (var line in board.lines.ToList())
        {
            if (line.IsShown())
                continue;
            var slots = SlotsSpelling(pan, line.answer);
            if (slots == null)
                return Fail($"solve: the wheel cannot spell {line.answer}");
            // The fader, a dialog or a letter still in flight may hold the board for a moment.
            host.StepSeconds(0.1f);
            host.Drag([.. slots.Select(s => Camera.Main.WorldToScreen(pan.letterPositions[s]))]);
            if (!host.StepUntil(line.IsShown, PatienceFrames / 10))
                return Fail($"solve: swiping {line.answer} did not show it");
        }
        return true;
    }

    /// <summary>The wheel slots, in order, whose letters spell <paramref name="word"/>; null when they cannot.</summary>
    public static List<int>? SlotsSpelling(Pan pan, string word)
    {
        ArgumentNullException.ThrowIfNull(pan);
        ArgumentNullException.ThrowIfNull(word);
        var slots = new List<int>();
        foreach (var letter in word)
        {
            var slot = -1;
            for (var s = 0; s < pan.panWord.Length && s < pan.letterPositions.Count; s++)
            {
                if (!slots.Contains(s) && char.ToUpperInvariant(pan.panWord[s]) == char.ToUpperInvariant(letter))
                {
                    slot = s;
                    break;
                }
            }
            if (slot < 0)
                return null;
            slots.Add(slot);
        }
        return slots;
    }

}
