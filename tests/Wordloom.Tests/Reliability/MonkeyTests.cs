/*
 * Runs the random player in three ways: one long run checked for broken invariants and for
 * coverage, two equal runs in this process with other play between them, and two equal runs in
 * separate processes. The last two compare results from the same seed, so state left over from
 * earlier play or differing between processes shows up as a mismatch.
 */
using System.Diagnostics;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;
using Wordloom.Monkey;
using Wordloom.Scenes;
using Wordloom.Services.Ads;
using Wordloom.Services.WordMeanings;
using Wordloom.Tests.Screens;
using Wordloom.WordLink;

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
        // A scene missing from the counts reads as 0 and fails, so scenes 0 to 4 must each have
        // loaded.
        Assert.All(Enumerable.Range(0, 5), scene => Assert.True(report.SceneLoads.GetValueOrDefault(scene) > 0, report.Summary()));
    }

    // The long run above comes after whatever tests ran before it in the process; a run must not care.
    [Fact]
    public void A_run_replays_in_the_same_process_after_other_play_has_left_its_traces()
    {
        static MonkeyReport Play() => Wordloom.Monkey.Monkey.Run(new MonkeyOptions { Events = 1500, Seed = 31, MemoryEvery = 0, ProgressEvery = 0 }, TextWriter.Null);

        var first = Play();
        // Disturbs static state that outlives the fixture: the random seed, word meanings, pick,
        // spin reward and ad fill. A run that did not set these up afresh could end differently.
        using (var game = new HomeFixture())
        {
            game.Load(GameScenes.WordLink);
            Rng.Seed(5);
            Meanings.ReadAhead = true;
            GameState.enablePickBox = true;
            RewardedSpin.isSpinReward = true;
            AdNetwork.Fill = AdFill.None;
        }
        var second = Play();

        Assert.Equal((first.ProfileDigest, first.Relaunches, first.LevelsWon), (second.ProfileDigest, second.Relaunches, second.LevelsWon));
    }

    // Each run in a process of its own, as a failure is replayed from its seed.
    [Fact]
    public void The_same_seed_replays_the_same_run_shuffles_included()
    {
        static string[] Play()
        {
            var start = new ProcessStartInfo(DotnetHost.Path) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Wordloom.Monkey.dll"), "--events", "1500", "--seed", "31" })
                start.ArgumentList.Add(arg);
            using var monkey = Process.Start(start)!;
            // Read to the end before waiting, since a child blocked on a full output pipe would
            // never exit.
            var output = monkey.StandardOutput.ReadToEnd();
            Assert.True(monkey.WaitForExit(120_000));
            // Keeps just the lines to compare, and cuts the frames line before " h of game time"
            // so that what follows cannot cause a mismatch.
            return [.. output.Split('\n').Where(l => l.Contains(" frames, ", StringComparison.Ordinal) || l.StartsWith("Events:", StringComparison.Ordinal) || l.StartsWith("Profile at the end:", StringComparison.Ordinal))
                .Select(l => l.Contains(" frames, ", StringComparison.Ordinal) ? l[..l.IndexOf(" h of game time", StringComparison.Ordinal)] : l)];
        }

        var first = Play();
        var second = Play();

        // Without this count, two runs that printed none of these lines would compare as equal.
        Assert.Equal(3, first.Length);
        Assert.Equal(first, second);
    }
}
