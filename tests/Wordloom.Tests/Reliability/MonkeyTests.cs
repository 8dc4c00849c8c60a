using Wordloom.Monkey;

namespace Wordloom.Tests.Reliability;

public sealed class MonkeyTests
{
    [Fact]
    public void Twenty_thousand_random_events_break_no_invariant_and_throw_nothing()
    {
        var report = Wordloom.Monkey.Monkey.Run(new MonkeyOptions { Events = 20_000, Seed = 10, MemoryEvery = 0, ProgressEvery = 0 }, TextWriter.Null);

        Assert.True(report.Passed, report.Summary());
        Assert.Equal(20_000, report.Events);
        // The run got around: levels of both modes were finished and every screen was seen.
        Assert.True(report.LevelsWon >= 5, report.Summary());
        Assert.All(Enumerable.Range(0, 5), scene => Assert.True(report.SceneLoads.GetValueOrDefault(scene) > 0, report.Summary()));
    }
}
