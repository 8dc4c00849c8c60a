/*
 * Sends SIGTERM to a real game in the middle of solving levels and checks that it ends as an
 * orderly quit. The game's output is then replayed into a WriteJournal, and ProfileCheck compares
 * the profile on disk with the writes the game had acknowledged.
 */
using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

public sealed class SignalTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Sigterm_ends_the_game_as_a_quit_after_the_frame_with_every_acknowledged_write_kept()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var game = run.Start("continue\nrepeat 100\n  solve\n  next\nend\n", "--language", "english");
        // Waiting for 300 lines puts the signal well inside the loop, with many writes already
        // made.
        game.WaitForLines(300, GameRun.Patience);
        Assert.True(game.Terminate(), game.Errors);

        Assert.True(game.WaitForExit(GameRun.Patience), "the game did not end on SIGTERM");
        var output = game.CompleteLines();
        Assert.True(game.ExitCode == 0, game.Errors);
        Assert.Equal(["SIGNALLED", "DONE"], output.TakeLast(2).Select(l => l.Split(' ')[0]));
        Assert.Contains(run.LogLines, l => l.Contains("Quitting: the system asked the game to end.", StringComparison.Ordinal));

        var journal = new WriteJournal();
        foreach (var line in output)
            journal.Read(line);
        // An announced write with no acknowledgement would mean the game stopped inside a
        // transaction.
        Assert.Empty(journal.InFlight);
        var check = ProfileCheck.Verify(run.ProfilePath, journal);
        Assert.True(check.Failure is null, check.Failure);
        // Guards against a check that passes because it compared almost nothing.
        Assert.True(check.KeysChecked > 10);
    }
}
