/*
 * Has KillTester kill the built game 20 times from a fixed seed and requires each kill to pass,
 * attaching the summary, failures and progress to the message if one does not.
 */
using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

public sealed class KillTests
{
    [Fact]
    public void Twenty_kills_at_random_moments_lose_no_acknowledged_write()
    {
        var options = new KillTestOptions
        {
            Kills = 20,
            Seed = 20,
            GameDll = GameRun.GameDll,
            // Short runs: the kills fall within the first dozen levels, start-up included.
            MaxLinesBeforeKill = 500,
        };
        var progress = new StringWriter();

        var report = KillTester.Run(options, progress);

        Assert.True(report.AllPassed, report.Summary() + "\n" + string.Join("\n", report.Failures) + "\n" + progress);
        Assert.Equal(20, report.Passed);
        // Guards against an empty success: kills that came before much was written would prove
        // little.
        Assert.True(report.AcknowledgedWrites > 100, report.Summary());
    }
}
