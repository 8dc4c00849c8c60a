using System.Diagnostics;

namespace Wordloom.KillTest;

/// <summary>When a run is killed: after a time from its start, or just after its n-th output line.</summary>
public readonly record struct KillPlan(TimeSpan? After, int Lines, int ExtraMicroseconds)
{
    /// <summary>
    /// One run in four is killed at a moment within its first 1.5 s (start-up, opening the profile,
    /// the first screens); the others just after a random line of output, when a write has just been
    /// acknowledged and the next is on its way, give or take up to 2 ms.
    /// </summary>
    public static KillPlan Choose(Random random, int maxLines)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Next(4) == 0
            ? new KillPlan(TimeSpan.FromMilliseconds(random.Next(0, 1500)), 0, 0)
            : new KillPlan(null, random.Next(1, Math.Max(2, maxLines + 1)), random.Next(0, 2000));
    }

    /// <summary>Waits until the moment has come (or the run has ended).</summary>
    public void WaitFor(GameProcess game, Random random)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (After is { } after)
        {
            Thread.Sleep(after);
            return;
        }
        game.WaitForLines(Lines, TimeSpan.FromMinutes(2));
        var until = Stopwatch.GetTimestamp() + (ExtraMicroseconds * Stopwatch.Frequency / 1_000_000);
        while (Stopwatch.GetTimestamp() < until)
            Thread.SpinWait(20);
    }

    public override string ToString() => After is { } after
        ? $"at {after.TotalMilliseconds,4:0} ms"
        : $"after line {Lines,4} +{ExtraMicroseconds,4} us";
}
