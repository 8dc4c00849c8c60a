using System.Diagnostics;

namespace Wordloom.KillTest;

/// <summary>
/// When a run is killed: after a time from its start, just after its n-th output line, or inside one
/// of the windows where the game earns or pays: after the n-th line starting with a text, plus a delay.
/// </summary>
public readonly record struct KillPlan(TimeSpan? After, int Lines, int ExtraMicroseconds, string? Window = null, int Occurrence = 0)
{
    // Output that opens a window: a solved level's advance (the second before the win dialog and its
    // coin flight follow) and a payment being written (a reward or a hint, with what it bought).
    private const string LevelSolved = "WRITE LastLevel_";
    private const string PaymentWriting = "WRITING Coins ";
    private const string SpinTaken = "WRITE SpinInProgress 1";

    /// <summary>
    /// One run in six is killed at a moment within its first 1.5 s (start-up, opening the profile, the
    /// first screens); one in six within 1.5 s after a level is solved; one in six inside a payment's
    /// transaction, up to 0.5 ms after its first write is announced; one in six while the bonus wheel
    /// turns, up to 0.3 s after its spin was taken (when the run has a spin to take); the others just
    /// after a random line of output, give or take up to 2 ms.
    /// </summary>
    public static KillPlan Choose(Random random, int maxLines)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Next(6) switch
        {
            0 => new KillPlan(TimeSpan.FromMilliseconds(random.Next(0, 1500)), 0, 0),
            1 => new KillPlan(null, 0, random.Next(0, 1_500_000), LevelSolved, random.Next(1, 7)),
            2 => new KillPlan(null, 0, random.Next(0, 500), PaymentWriting, random.Next(1, 13)),
            3 => new KillPlan(null, 0, random.Next(0, 300_000), SpinTaken, 1),
            _ => new KillPlan(null, random.Next(1, Math.Max(2, maxLines + 1)), random.Next(0, 2000)),
        };
    }

    /// <summary>The name of the window the kill is aimed at, for the report.</summary>
    public string WindowName => (After, Window) switch
    {
        ({ }, _) => "start-up",
        (_, LevelSolved) => "solved level",
        (_, PaymentWriting) => "payment",
        (_, SpinTaken) => "spinning wheel",
        _ => "any line",
    };

    /// <summary>Waits until the moment has come (or the run has ended).</summary>
    public void WaitFor(GameProcess game, Random random)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (After is { } after)
        {
            Thread.Sleep(after);
            return;
        }
        // A run has a spin to take only at its start, when the day's gift or a spin given back waits.
        if (Window is { } window)
            game.WaitForLine(window, Occurrence, window == SpinTaken ? TimeSpan.FromSeconds(3) : TimeSpan.FromMinutes(2));
        else
            game.WaitForLines(Lines, TimeSpan.FromMinutes(2));
        var until = Stopwatch.GetTimestamp() + (ExtraMicroseconds * Stopwatch.Frequency / 1_000_000);
        while (Stopwatch.GetTimestamp() < until)
        {
            if (ExtraMicroseconds > 5000)
                Thread.Sleep(1);
            else
                Thread.SpinWait(20);
        }
    }

    public override string ToString() => (After, Window) switch
    {
        ({ } after, _) => $"at {after.TotalMilliseconds,4:0} ms",
        (_, LevelSolved) => $"solved level {Occurrence,2} +{ExtraMicroseconds / 1000,4} ms",
        (_, SpinTaken) => $"spinning wheel +{ExtraMicroseconds / 1000,4} ms",
        (_, PaymentWriting) => $"payment {Occurrence,2} +{ExtraMicroseconds,4} us",
        _ => $"after line {Lines,4} +{ExtraMicroseconds,4} us",
    };
}
